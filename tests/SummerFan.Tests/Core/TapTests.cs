/*
 * Checks what a press on the screen does. On the room it earns, cools, heals, pushes the fan and
 * leaves a sound and a sparkle; on the interface or the character it only clicks. Presses go in as
 * screen coordinates, and the results are read from the player, the blade, the list of played
 * sounds and the children of "Effects". The tests start through the local Boot, which moves the
 * effect clock past its first gap.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Core;

public class TapTests
{
    // On the room: clear of the widgets, the fan's neighbour the character and the auto-click button.
    private const float RoomX = 360, RoomY = 800;

    // A faded sparkle waits, hidden, to be shown again by a later press.
    private static int Effects(GameHarness h) => h.Find("Effects")!.Children.Count(c => c.ActiveInHierarchy);

    // The effect clock starts at 0 with the scene, so a press right after start-up makes no effect yet.
    private static GameHarness Boot()
    {
        var h = GameHarness.Boot();
        // Three frames are 3/60 = 0.05 s, the shortest gap between two effects.
        h.Frame(3);
        return h;
    }

    [Fact]
    public void ATapOnTheRoomEarnsCoolsHealsAndPushesTheFan()
    {
        using var h = Boot();
        var player = h.Get<PlayerManager>().player;
        var blade = h.Get<TempFanChange>().PlayerBlade!;
        h.Get<Increment>().GoldIncrease = 10;
        h.Get<Increment>().HPIncrease = 1; // the starting fan itself heals nothing
        player.hp = 50;
        player.temp = 27f;
        var gold = player.gold;

        h.Press(RoomX, RoomY);

        Assert.Equal(1, player.fanClickCount);
        Assert.Equal(gold + 5, player.gold); // 10 per tap at half HP
        Assert.True(player.hp > 50);
        Assert.True(player.temp < 27f);
        // The push adds force per second and the decay takes 1 per second, so one frame leaves a
        // sixtieth of the difference.
        Assert.Equal((blade.force - 1) / 60f, blade.speed, 3); // pushed, then one blade step
        Assert.Equal(new[] { ("click", 1f) }, h.Platform.Audio.Played);
        Assert.Equal(1, Effects(h));
        Assert.Equal(Formats.Gold(player.gold), h.TextOf("GoldText"));
    }

    [Fact]
    public void PressesOnTheInterfaceOrTheCharacterClickButEarnNothing()
    {
        using var h = Boot();
        var player = h.Get<PlayerManager>().player;
        var gold = player.gold;
        var shop = h.Find("ShopButton")!.WorldPosition;
        h.Press(shop.X, shop.Y);
        h.Frame(5);
        // The press above opened the shop, which has to be closed before the character can be
        // pressed.
        h.Get<GameManager>().ShopClose();
        h.Frame(5);
        // The character stands in the world, so its position goes through the camera; the shop
        // button's position already is in screen coordinates.
        var character = Camera.Main!.WorldToScreen(h.Find("Character")!.WorldPosition);
        h.Press(character.X, character.Y);

        Assert.Equal(gold, player.gold);
        Assert.Equal(0, player.fanClickCount);
        Assert.Equal(2, h.Platform.Audio.Played.Count);
        Assert.Equal(0, h.Get<TempFanChange>().PlayerBlade!.speed);
    }

    [Fact]
    public void QuickPressesAllCountButMakeOneEffectPerTwentiethOfASecond()
    {
        using var h = Boot();
        h.Press(RoomX, RoomY);
        h.Frame();
        h.Press(RoomX, RoomY); // 0.033 s later
        Assert.Equal(2, h.Get<PlayerManager>().player.fanClickCount);
        Assert.Single(h.Platform.Audio.Played);
        Assert.Equal(1, Effects(h));
        // The third press comes about 0.067 s after the first but only 0.033 s after the second.
        // That it sounds shows the gap is counted from the last effect, not from the last press.
        h.Frame();
        h.Press(RoomX, RoomY);
        Assert.Equal(2, h.Platform.Audio.Played.Count);
    }

    [Fact]
    public void WhilePausedATapStillEarnsButMakesNoSoundEffectOrPush()
    {
        using var h = Boot();
        var player = h.Get<PlayerManager>().player;
        h.Get<GameManager>().TimeStop(0);
        var gold = player.gold;
        h.Press(RoomX, RoomY);
        // Income belongs to the press itself and needs no passing time, unlike the effect clock
        // and the push.
        Assert.True(player.gold > gold);
        Assert.Empty(h.Platform.Audio.Played);
        Assert.Equal(0, Effects(h));
        Assert.Equal(0, h.Get<TempFanChange>().PlayerBlade!.speed);
    }

    [Fact]
    public void AnEffectDriftsShrinksFadesAndComesBackForALaterPress()
    {
        using var h = Boot();
        h.Press(RoomX, RoomY);
        // This reference is kept to prove later that the same object is used again.
        var effect = h.Find("Effects")!.Children[0];
        var sprite = effect.GetComponent<SpriteRenderer>()!;
        var start = (effect.LocalPosition, effect.Scale.X);
        Assert.Equal(Camera.Main!.ScreenToWorld(new(RoomX, RoomY)), start.LocalPosition);
        Assert.InRange(start.X, 0.5f, 1f);
        // A third of a second: far enough to see the drift and the fading, but before the sparkle
        // is hidden.
        h.Frame(20);
        Assert.NotEqual(start.LocalPosition, effect.LocalPosition);
        Assert.True(effect.Scale.X < start.X);
        Assert.InRange(sprite.Color.A, 0.02f, 0.5f);
        h.Advance(1.0);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(0, Effects(h));

        h.Press(RoomX + 40, RoomY);
        // Single throws if a second child exists, so this also proves that no new sparkle was
        // created.
        Assert.Same(effect, h.Find("Effects")!.Children.Single());
        Assert.True(effect.ActiveSelf);
        Assert.Equal(Camera.Main!.ScreenToWorld(new(RoomX + 40, RoomY)), effect.LocalPosition);
        // Colour and size must be reset on reuse, or the sparkle would come back as faint and
        // small as it ended.
        Assert.InRange(sprite.Color.A, 0.5f, 1f);
        Assert.InRange(effect.Scale.X, 0.5f, 1f);
    }
}
