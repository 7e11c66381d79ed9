/*
 * Plays the game from the keyboard and checks that keys do what clicks do, go to the topmost layer
 * and don't leak into the room behind it. Key sends a press, while KeysHeld sets what is down over
 * the following frames; tests that hold a key set it back to None before going on. In a window or
 * box the runtime keeps one focused control, which Tab and the arrows move and Enter presses, and
 * a ring marks it while the keyboard is in use. Several tests end by reading the fan's click
 * count, as a key that slipped through to the room would raise it.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Start;
using SummerFan.Scenes.Tutorial;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.Tests.World;
using Xunit;

namespace SummerFan.Tests.Shell;

public class KeyboardTests
{
    // On the room, clear of the widgets and the character.
    private const float RoomX = 360, RoomY = 800;

    /// <summary>
    /// The windows and boxes whose visibility goes into the compared state. A layer missing here
    /// could differ between two runs without failing the comparison.
    /// </summary>
    private static readonly string[] Layers =
        { "Shop", "Inventory", "Upgrade", "FanAlbum", "EndingAlbum", "Setting", "ChoiceBox", "ConfirmBox", "GameExitBox", "RunChartBox", "TutorialBox" };

    // The effect clock starts at 0 with the scene, so a tap right after start-up makes no sparkle yet.
    private static GameHarness Boot(HarnessOptions? options = null)
    {
        var h = GameHarness.Boot(options);
        h.Frame(3);
        return h;
    }

    /// <summary>
    /// Everything a tap or a button could change, as one line to compare; the click's sound and
    /// sparkle count only for a tap (a key pressing a button has no point to sparkle at).
    /// </summary>
    private static string State(GameHarness h, bool tap)
    {
        var p = h.Get<PlayerManager>().player;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        var auto = h.Get<AutoClick>();
        // Counts the sparkles that are active now, not the objects under the parent.
        var effects = h.Find("Effects")!.Children.Count(c => c.ActiveInHierarchy);
        var shown = string.Join(",", Layers.Where(h.IsActive));
        var feedback = tap ? $"effects {effects} sounds {h.Platform.Audio.Played.Count} " : "";
        return $"gold {p.gold} hp {p.hp} temp {p.temp} taps {p.fanClickCount} blade {blade.speed} {feedback}" +
            $"auto {auto.b}/{auto.routineFlag} time {h.TimeScale} menu {h.Get<GameManager>().menu_openState} shown [{shown}]";
    }

    /// <summary>
    /// The last value says whether the auto click is upgraded first, so A is tried both without and
    /// with the upgrade.
    /// </summary>
    public static TheoryData<Keys, string, bool> KeysAndClicks => new()
    {
        { Keys.Space, "room", false },
        { Keys.Enter, "room", false },
        { Keys.Digit1, "ShopButton", false },
        { Keys.Digit2, "InventoryButton", false },
        { Keys.Digit3, "UpgradeButton", false },
        { Keys.Digit4, "FanAlbumButton", false },
        { Keys.Digit5, "EndingAlbumButton", false },
        { Keys.Digit6, "SettingButton", false },
        { Keys.A, "AutoClickButton", false },
        { Keys.A, "AutoClickButton", true },
    };

    /// <summary>Two runs on the same seed, one clicking and one pressing the key, end in the same state.</summary>
    [Theory]
    [MemberData(nameof(KeysAndClicks))]
    public void AKeyDoesWhatItsClickDoes(Keys key, string clicked, bool autoUpgraded)
    {
        // Plays one run from a fixed start and returns its state. Health, temperature and the
        // health increase are set alike in each run, so a difference can come from the action
        // alone.
        string Run(Action<GameHarness> act)
        {
            using var h = Boot();
            var p = h.Get<PlayerManager>().player;
            (p.hp, p.temp) = (50, 27f);
            h.Get<Increment>().HPIncrease = 1;
            if (autoUpgraded) h.Get<AutoClick>().setUpValue(UpMenu.autoclickUpValue, 1);
            var start = h.FrameCount;
            act(h);
            // Tops the run up to four frames after the start, however many the action took: after
            // an action of one frame, three more are run. Without this the two runs would be
            // compared at different times. The action must fit in four frames.
            h.Frame((int)(start + 4 - h.FrameCount));
            return State(h, clicked == "room");
        }

        var byClick = Run(h =>
        {
            if (clicked == "room") h.Press(RoomX, RoomY);
            else h.Click(clicked);
        });
        var byKey = Run(h => h.Key(key));
        Assert.Equal(byClick, byKey);
        // A third run does nothing and must end differently; otherwise a key and a click that both
        // did nothing would pass as equal.
        Assert.NotEqual(Run(_ => { }), byKey);
    }

    [Fact]
    public void AKeyTapSparklesAtTheFan()
    {
        using var h = Boot();
        h.Key(Keys.Space);
        // Single also proves that one tap made one sparkle.
        var effect = h.Find("Effects")!.Children.Single();
        Assert.Equal(h.Get<TempFanChange>().PlayerBlade!.fanblade!.WorldPosition, effect.WorldPosition);
    }

    [Fact]
    public void AKeyHeldDownActsOnceAndKeysWaitForTheSetUp()
    {
        using var h = Boot();
        var player = h.Get<PlayerManager>().player;
        h.Key(Keys.Space);
        h.KeysHeld = Keys.Space;
        // Sixty frames with the key down would add taps if holding it repeated the press.
        h.Frame(60);
        Assert.Equal(1, player.fanClickCount);
        h.Key(Keys.Digit1);
        h.KeysHeld = Keys.Digit1;
        for (var i = 0; i < 30; i++)
        {
            h.Frame();
            // Checked in each frame because the number toggles its window: a repeating key would
            // close and reopen the shop, and a check at the end might find it open by chance.
            Assert.True(h.IsActive("Shop"));
        }
        h.KeysHeld = Keys.None;
        // A new press after the release closes the shop, so the checks below start from a closed
        // window.
        h.Key(Keys.Digit1);

        // From here the runtime holds input back. Presses and the held Alt must have no effect, so
        // the count stays at the 1 from the first tap.
        h.Runtime.InputHeld = true;
        h.KeysHeld = Keys.Alt;
        h.Key(Keys.Space | Keys.Enter | Keys.Digit1 | Keys.A);
        Assert.Equal(1, player.fanClickCount);
        Assert.False(h.IsActive("Shop"));
        Assert.False(h.IsActive("KeyBadge"));
        Assert.False(h.Get<AutoClick>().routineFlag);
        Assert.False(h.IsActive("ConfirmBox"));
    }

    [Fact]
    public void TheSameNumberClosesItsWindowAnotherSwapsItAndABoxOnTopKeepsBoth()
    {
        using var h = Boot();
        h.Key(Keys.Digit1);
        // Swaps the windows in one press. The pause has to carry over from the closing window to
        // the opening one.
        h.Key(Keys.Digit2);
        Assert.False(h.IsActive("Shop"));
        Assert.True(h.IsActive("Inventory"));
        Assert.Equal(0, h.TimeScale);

        h.Get<MessageBox>().SetUp_Choice("정말요?", () => { });
        // Tries both ways past the box at once: 2 would close the inventory and 3 would swap it
        // for the upgrades.
        h.Key(Keys.Digit2 | Keys.Digit3);
        Assert.True(h.IsActive("Inventory"));
        Assert.True(h.IsActive("ChoiceBox"));
        // Takes away the box alone, so the next 2 reaches the inventory again.
        h.Back();

        h.Key(Keys.Digit2);
        Assert.False(h.IsActive("Inventory"));
        Assert.Equal(1, h.TimeScale);
        Assert.Equal(0, h.Get<PlayerManager>().player.fanClickCount);
    }

    public static TheoryData<string, bool> Boxes => new()
    {
        { "ChoiceBox", true },
        { "ChoiceBox", false },
        { "ConfirmBox", true },
        { "ConfirmBox", false },
    };

    /// <summary>Enter answers the box's default (its 확인), Escape the other answer; neither reaches the room.</summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void InABoxEnterAnswersItsDefaultAndEscapeTheOther(string box, bool enter)
    {
        using var h = Boot();
        var ran = false;
        var messages = h.Get<MessageBox>();
        if (box == "ChoiceBox") messages.SetUp_Choice("정말요?", () => ran = true);
        else messages.SetUp_Confirm("알려 드려요");
        // The focus is read after a frame with the box up.
        h.Frame();
        Assert.Same(h.Find(box == "ChoiceBox" ? "ChoiceOk" : "ConfirmOk")!.GetComponent<Button>(), h.Runtime.KeyFocused);

        if (enter) h.Key(Keys.Enter);
        else h.Back();

        Assert.False(h.IsActive(box));
        // Just one of the four cases runs the action, Enter on the choice. The confirm has no
        // action, and Escape cancels.
        Assert.Equal(enter && box == "ChoiceBox", ran);
        Assert.Equal(0, h.Get<PlayerManager>().player.fanClickCount);
        // With the box gone nothing keeps the focus, so the next Enter is a tap on the room again.
        Assert.Null(h.Runtime.KeyFocused);
    }

    /// <summary>
    /// The name of the focused control's object, or null while nothing has the focus.
    /// </summary>
    private static string? Focused(GameHarness h) => h.Runtime.KeyFocused?.Owner.Name;

    [Fact]
    public void InAWindowTabAndTheArrowsMoveTheFocusAndEnterPressesIt()
    {
        using var h = Boot();
        h.Key(Keys.Digit6);
        // Opening a window by its number focuses nothing yet; the first Tab does that.
        Assert.Null(h.Runtime.KeyFocused);
        var order = new List<string?>();
        // Tabs until a name comes round a second time. The empty focus at the start is not
        // recorded, and the limit of 40 ends the loop if the focus never gets back to a known
        // control.
        for (var i = 0; i < 40 && !order.Contains(Focused(h)); i++)
        {
            if (h.Runtime.KeyFocused != null) order.Add(Focused(h));
            h.Key(Keys.Tab);
        }
        // Round the end back to the first: the content first, the close control last.
        Assert.Equal(order[0], Focused(h));
        Assert.Equal("SettingCloseButton", order[^1]);
        Assert.Contains("TutorialButton", order);
        // Shift turns Tab backwards. From the first control it wraps to the last.
        h.KeysHeld = Keys.Shift;
        h.Key(Keys.Tab);
        h.KeysHeld = Keys.None;
        Assert.Equal("SettingCloseButton", Focused(h));

        // Up goes to the nearest edge that way: the restart button just above, not the one further up more in line.
        while (Focused(h) != "ExportButton") h.Key(Keys.Tab);
        h.Key(Keys.Up);
        Assert.Equal("ReStartButton", Focused(h));

        while (Focused(h) != "TutorialButton") h.Key(Keys.Tab);
        h.Key(Keys.Right);
        Assert.Equal("RunChartButton", Focused(h));
        h.Key(Keys.Down);
        Assert.Equal("ReStartButton", Focused(h));
        h.Key(Keys.Up);
        Assert.Equal("RunChartButton", Focused(h));
        // Space is a fan tap in the room, so behind an open window it must count none.
        h.Key(Keys.Space);
        Assert.Equal(0, h.Get<PlayerManager>().player.fanClickCount);

        h.Key(Keys.Enter);
        Assert.True(h.IsActive("RunChartBox"));
        // The box takes the focus to its own button, and closing it hands the focus back to the
        // control that opened it.
        Assert.Equal("RunChartClose", Focused(h));
        h.Key(Keys.Enter);
        Assert.False(h.IsActive("RunChartBox"));
        Assert.Equal("RunChartButton", Focused(h));
        Assert.Equal(0, h.Get<PlayerManager>().player.fanClickCount);
    }

    [Fact]
    public void TheFocusScrollsItsPageIntoViewAndTheRingFollowsIt()
    {
        using var h = Boot();
        h.Key(Keys.Digit1);
        var page = h.Find("Shop")!.GetComponentInChildren<ScrollPage>()!;
        // Presses Down often enough to pass the end of the visible part, which the offset check
        // below confirms.
        for (var i = 0; i < 12; i++) h.Key(Keys.Down);
        var focused = h.Runtime.KeyFocused!.Owner;
        Assert.True(page.Offset.Y > 0);
        var d = focused.WorldPosition - page.Owner.WorldPosition;
        // Measured from the page's centre, so half its height either way means the focused
        // control's centre lies inside the visible page.
        Assert.InRange(d.Y, -page.Owner.Size.Y / 2, page.Owner.Size.Y / 2);

        // The ring is checked a frame later, once it has had time to follow the scrolled control.
        h.Frame();
        var ring = h.Find("Ring")!;
        Assert.True(ring.ActiveInHierarchy);
        var bars = ring.Children;
        // Allows the bars one full height of the control above and below its centre, enough for a
        // frame around it but not for one left at the place before scrolling.
        Assert.All(bars, b => Assert.InRange(b.WorldPosition.Y, focused.WorldPosition.Y - focused.Size.Y, focused.WorldPosition.Y + focused.Size.Y));
        h.Back();
        h.Frame();
        Assert.False(ring.ActiveInHierarchy);
    }

    /// <summary>A first start plays through from the keyboard alone: Enter starts, turns every page and begins the summer.</summary>
    [Fact]
    public void EnterAloneGoesFromTheTitleThroughTheStoryAndTutorialIntoTheGame()
    {
        using var h = GameHarness.Boot(new HarnessOptions { SignedIn = true }, StartScene.Name);
        var scenes = new List<string>();
        // The limit stops the loop if some page doesn't answer Enter; the list below would then
        // lack the main scene.
        for (var i = 0; i < 40 && h.Runtime.SceneName != MainHomeScene.Name; i++)
        {
            h.Key(Keys.Enter);
            h.Frame(3);
            // Notes a scene after the key and its frames. The title is absent from the expected
            // list, so the first Enter must already have left it.
            if (!scenes.Contains(h.Runtime.SceneName)) scenes.Add(h.Runtime.SceneName);
        }
        Assert.Equal([TutorialScene.Name, MainHomeScene.Name], scenes);
    }

    /// <summary>A mouse player never sees the ring: it comes with the first key used in a window and goes with a press.</summary>
    [Fact]
    public void TheRingShowsWhileTheKeyboardIsInUse()
    {
        using var h = Boot();
        // The exit box takes the focus as it opens, yet the ring stays hidden until a key such as
        // Tab is used in it.
        h.Back();
        h.Frame();
        var ring = h.Find("Ring")!;
        Assert.NotNull(h.Runtime.KeyFocused);
        Assert.False(ring.ActiveInHierarchy);
        h.Key(Keys.Tab);
        h.Frame();
        Assert.True(ring.ActiveInHierarchy);
        h.Press(360, 100);
        h.Frame();
        // The press hides the ring but leaves the focus where it was.
        Assert.NotNull(h.Runtime.KeyFocused);
        Assert.False(ring.ActiveInHierarchy);
    }

    /// <summary>Enter presses a slot as a press on it would: a reached skill is chosen, a locked one keeps its lock.</summary>
    [Fact]
    public void EnterOnAFocusedSlotPressesItWhereAPointerWouldLand()
    {
        using var h = Boot();
        var ui = EndingSkillTests.OpenWindow(h, 4);
        // Tabs to the slot by its name and presses Enter there. The slot must be one that Tab
        // reaches, as nothing else ends the loop.
        void Press(int slot)
        {
            while (Focused(h) != "EndingSkillSlot_" + slot) h.Key(Keys.Tab);
            h.Key(Keys.Enter);
        }

        Press(4);
        // The locked slot is pressed second, so it gets the chance to take the mark from slot 4
        // and must not.
        Press(0);
        Assert.True(h.IsActive(ui.endingSlotUIList[4].clickeffect!));
        Assert.False(h.IsActive(ui.endingSlotUIList[0].clickeffect!));
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSlider()
    {
        using var h = Boot();
        h.Key(Keys.Digit6);
        while (h.Runtime.KeyFocused is not Slider) h.Key(Keys.Tab);
        // The same slider is kept to show that the arrows change its value and don't move the
        // focus away.
        var slider = (Slider)h.Runtime.KeyFocused!;
        var value = slider.Value;
        h.Key(Keys.Left);
        // One press is a step of 0.1, and Right undoes it. The start value needs room below it for
        // the whole step.
        Assert.Equal(value - 0.1f, slider.Value, 3);
        Assert.Same(slider, h.Runtime.KeyFocused);
        h.Key(Keys.Right);
        Assert.Equal(value, slider.Value, 3);
    }

    [Fact]
    public void HoldingAltShowsTheKeysOnTheBottomButtons()
    {
        using var h = Boot();
        var badges = h.Get<KeyHints>().badges;
        // Six numbers for the windows and A for the auto click.
        Assert.Equal(7, badges.Length);
        Assert.All(badges, b => Assert.False(b.ActiveInHierarchy));
        h.KeysHeld = Keys.Alt;
        h.Frame();
        Assert.All(badges, b => Assert.True(b.ActiveInHierarchy));
        // The labels carry bold tags, which are stripped to compare the bare key. The order counts
        // too: badges must be listed in the order of their keys.
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "A" }, badges.Select(b => h.TextOf(b.FindChild("Key")!.GetComponent<Label>()!)!.Replace("<b>", "").Replace("</b>", "")));
        h.KeysHeld = Keys.None;
        h.Frame();
        Assert.All(badges, b => Assert.False(b.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInGameTutorialEndsWithTheKeysOnTheDesktopOnly(bool phone)
    {
        using var h = Boot(new HarnessOptions { Mobile = phone });
        var tutorial = h.Get<InGameTutorial>();
        // One check for both cases: on the desktop the last page must be the keyboard help, on a
        // phone it must not.
        Assert.Equal(!phone, tutorial.tutorial_content[^1] == KeyboardHelp.Text);
        // Pictures and texts stay equal in number either way, so the added page needs a picture of
        // its own.
        Assert.Equal(tutorial.tutorial_imgs.Length, tutorial.tutorial_content.Length);
    }
}
