/*
 * Sets up the event data and manager, and separately the panel that offers an event to the player.
 * Build belongs to the managers' side and BuildPanel to the canvas, which must already have its
 * size because the panel is centred from it. The panel's picture and texts start empty, and its
 * two buttons call the EventUI on the panel's root.
 */
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>The authored event list, the event manager and the event panel.</summary>
public static class EventsBuilder
{
    public const float PanelWidth = 600;
    public const float PanelHeight = 690;
    private const float PictureHeight = 300;

    public static EventManager Build(SceneObject managers, IReadOnlyList<EventInfo> events)
    {
        var db = new SceneObject("EventDB", managers).AddComponent<EventDB>();
        // Each scene gets its own copies: the events change nothing in them, but the content is shared by every run.
        db.events = events.Select(e => e.Copy()).ToArray();
        return new SceneObject("EventManager", managers).AddComponent<EventManager>();
    }

    /// <summary>The panel over the game, hidden until an event is offered.</summary>
    public static EventUI BuildPanel(SceneObject canvas)
    {
        var root = Ui.Fill(canvas, "EventPanel");
        var ui = root.AddComponent<EventUI>();
        ui.eventPanel = root;
        Ui.Blocker(root, "Dim");
        // Halving the spare space centres the panel: on a 720 by 1280 canvas it lands at x 60, y
        // 295.
        var x = (canvas.Size.X - PanelWidth) / 2;
        var y = (canvas.Size.Y - PanelHeight) / 2;
        var panel = Ui.Panel(root, "Panel", x, y, PanelWidth, PanelHeight, Ui.Paper, 36);
        panel.OutlineColor = Color.Hex("#F2C98A");
        panel.OutlineWidth = 4;
        var card = panel.Owner;

        var frame = Ui.Panel(card, "PictureFrame", 30, 30, PanelWidth - 60, PictureHeight, WindowFrame.Soft, 22);
        frame.OutlineColor = Color.Hex("#F2C98A");
        frame.OutlineWidth = 3;
        ui.picture = Ui.Picture(frame.Owner, "EventPicture", 10, 10, PanelWidth - 80, PictureHeight - 20, "");
        // The ribbon starts at y 306 while the picture frame ends at 330, so it overlaps the
        // frame's lower edge by 24.
        var ribbon = Ui.Panel(card, "Ribbon", 120, PictureHeight + 6, PanelWidth - 240, 56, Ui.Sun, 28);
        ui.titleText = Ui.Text(ribbon.Owner, "EventTitle", 10, 0, PanelWidth - 260, 56, "", 28, TextAlign.Center, Color.White);
        ui.titleText.ShadowColor = new Color(0, 0, 0, 0.2f);
        ui.nametext = Ui.Text(card, "EventText", 40, PictureHeight + 72, PanelWidth - 80, 180, "", 30);

        // Places the 84 high buttons at y 574, leaving 32 below them; they span 40 to 290 and 310
        // to 560, with equal margins.
        const float buttonY = PanelHeight - 116;
        Ui.Button(card, "EventAgree", 40, buttonY, 250, 84, "네", Ui.Mint, ui.Clk_agree, 32).KeyDefault();
        Ui.Button(card, "EventDecline", PanelWidth - 290, buttonY, 250, 84, "아니요", Ui.Coral, ui.Clk_denie, 32);
        root.SetActive(false);
        return ui;
    }
}
