/*
 * Checks how presses, drags and releases on the round screen become casts, and which of them must
 * not. A press on the rod grip loads a pull cast, a press in the water starts a tap aim, and the
 * session's hold keeps the one pointer that owns the gesture until it ends. Some tests send input
 * through the host's frames, so controls can claim it first; others call SurfacePointerBegin
 * directly to test the screen's own regions. Positions are given in canvas units while aims and
 * hook targets are in sea units, where sea y is 780 minus canvas y.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class GestureTests
{
    // On the rod grip: canvas (600, 150) is sea (600, 630).
    const float GripX = 600, GripY = 150;

    /// <summary>
    /// The rows close in on the limit: 13 units do not arm the cast and 14 do. A shorter pull still
    /// shows a load, for example 0.125 for 12.5 units.
    /// </summary>
    [Theory]
    [InlineData(12.5f, false)]
    [InlineData(13f, false)]
    [InlineData(14f, true)]
    [InlineData(60f, true)]
    public void PullCastNeedsFourteenUnitsUpTheScreen(float pull, bool casts)
    {
        var rig = new RoundRig();
        rig.Press(GripX, GripY);
        Assert.True(rig.Arena.Screens.RoundScreen.loadingCast);
        // Canvas y grows downward, so subtracting the pull moves the pointer up the screen, away
        // from the water.
        rig.Drag(GripX, GripY - pull);
        Assert.Equal(casts, rig.Arena.Screens.RoundScreen.castArmed);
        Assert.Equal(pull / 100, rig.Arena.Screens.RoundScreen.castLoad, 4);
        rig.Release(GripX, GripY - pull);

        Assert.Equal(casts, rig.Round.Hook is not null);
        Assert.Equal(casts ? 1 : 0, rig.Round.Costs);
        // The gesture state is cleared whether or not the pull was long enough, so a failed pull
        // cannot block the next press.
        Assert.False(rig.Arena.Screens.RoundScreen.loadingCast);
        Assert.False(rig.Arena.Session.hold.Held);
    }

    [Fact]
    public void PullTowardTheWaterNeverLoadsOrArms()
    {
        var rig = new RoundRig();
        rig.Press(GripX, GripY);
        // This drag is 50 units long, far over the arming distance, so only its direction can keep
        // the load at 0.
        rig.Drag(GripX + 30, GripY + 40);
        Assert.Equal(0, rig.Arena.Screens.RoundScreen.castLoad);
        Assert.False(rig.Arena.Screens.RoundScreen.castArmed);
        rig.Release(GripX + 30, GripY + 40);
        Assert.Null(rig.Round.Hook);
    }

    [Fact]
    public void OverlongPullIsTreatedAsTheLongestPull()
    {
        var rig = new RoundRig();
        rig.Press(GripX, GripY);
        // 250 units along (3, 4) in sea coordinates: right and up the screen.
        rig.Drag(GripX + 150, GripY - 200);
        // The load is the pull divided by 100 and capped, so 250 units give 1 and not 2.5.
        Assert.Equal(1, rig.Arena.Screens.RoundScreen.castLoad, 4);
        Assert.Equal(250, rig.Arena.Screens.RoundScreen.aim.X, 3);
        Assert.Equal(130, rig.Arena.Screens.RoundScreen.aim.Y, 3);
        rig.Release(GripX + 150, GripY - 200);

        // The hook must take over the aim shown during the drag, so what the player saw is where
        // the cast goes.
        Hook hook = Assert.IsType<Hook>(rig.Round.Hook);
        Assert.Equal(250, hook.TargetX, 3);
        Assert.Equal(130, hook.TargetY, 3);
        Assert.True(hook.SurfaceCast);
    }

    [Fact]
    public void TapAimReleasedWithoutMovingCastsAtTheTouchFromTheRodTip()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        Assert.True(rig.Arena.Screens.RoundScreen.dragging);
        // The tip is read before the release, while the rod still follows the aim; afterwards the
        // rod is let go and may turn away from the launch point.
        Vector2 tip = SurfaceView.Water(rig.Arena.Screens.RoundScreen.SurfaceRodPoint(rig.Arena.Screens.RoundScreen.FishingBoatPose(), 1));
        rig.Release(300, 400);

        Hook hook = Assert.IsType<Hook>(rig.Round.Hook);
        Assert.Equal(300, hook.TargetX, 3);
        // Canvas y 400 becomes sea y 780 - 400 = 380.
        Assert.Equal(380, hook.TargetY, 3);
        // It left from the drawn rod tip and has flown one sub-step (1900 units a second) toward the aim.
        Vector2 target = new(300, 380);
        Vector2 expected = tip + Vector2.Normalize(target - tip) * (1900f / 60);
        Assert.InRange(Vector2.Distance(expected, new Vector2((float)hook.X, (float)hook.Y)), 0, 0.5f);
        Assert.Equal(1, rig.Round.Costs);
    }

    [Fact]
    public void DraggedAimStaysInTheCastableWater()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        // This point is (1290, 680) in sea units and is limited to (1280, 560). The next one,
        // (-20, 80), is limited to (0, 90), so both ends of both axes are covered.
        rig.Drag(1290, 100);
        Assert.Equal(new Vector2(1280, 560), rig.Arena.Screens.RoundScreen.aim);
        rig.Drag(-20, 700);
        Assert.Equal(new Vector2(0, 90), rig.Arena.Screens.RoundScreen.aim);
    }

    /// <summary>
    /// Both ends count as water. Canvas 220 and 690 are sea 560 and 90, the same limits that hold a
    /// dragged aim.
    /// </summary>
    [Theory]
    [InlineData(219f, false)]
    [InlineData(220f, true)]
    [InlineData(690f, true)]
    [InlineData(691f, false)]
    public void TapAimStartsOnlyInTheWaterBand(float y, bool starts)
    {
        var rig = new RoundRig();
        rig.Arena.Screens.RoundScreen.SurfacePointerBegin(RoundScreen.MousePointer, new Vector2(400, y));
        Assert.Equal(starts, rig.Arena.Screens.RoundScreen.dragging);
        Assert.Equal(starts, rig.Arena.Session.hold.Held);
    }

    /// <summary>
    /// The rows probe the grip's edges: x = 729 is on it and 730 is not, y = 159 is on it and 160
    /// is not. All of them lie above the water band at 220, so no tap aim may start.
    /// </summary>
    [Theory]
    [InlineData(532f, 77f, true)]      // the grip's top-left corner is on it
    [InlineData(729f, 159f, true)]
    [InlineData(730f, 120f, false)]
    [InlineData(600f, 160f, false)]
    public void GripStartsAPullCastNotATapAim(float x, float y, bool onGrip)
    {
        var rig = new RoundRig();
        rig.Arena.Screens.RoundScreen.SurfacePointerBegin(RoundScreen.MousePointer, new Vector2(x, y));
        Assert.False(rig.Arena.Screens.RoundScreen.dragging);
        // A load also needs a sea y below 703. The corner row has 780 - 77 = 703, so it expects no
        // load although it is on the grip; the second row has 621 and loads.
        Assert.Equal(onGrip && SurfaceView.Water(new Vector2(x, y)).Y < 703, rig.Arena.Screens.RoundScreen.loadingCast);
    }

    [Fact]
    public void PressOnTheChipsStartsNoGesture()
    {
        var rig = new RoundRig();
        // The screen is called directly, with no control to claim the press first, so it must turn
        // down the chip area by itself.
        rig.Arena.Screens.RoundScreen.SurfacePointerBegin(3, new Vector2(100, 127));
        Assert.False(rig.Arena.Session.hold.Held);
    }

    [Theory]
    [InlineData(300, 400, true, false)]   // open water: the round takes the press
    [InlineData(72, 72, false, true)]     // the pause chip claims it and pauses
    [InlineData(100, 127, false, true)]   // the chip's tall hit area below its paint
    public void APressReachesTheRoundOnlyWhenNoControlClaimsIt(float x, float y, bool gesture, bool paused)
    {
        var rig = new RoundRig();

        // Press and release go through the interface here, unlike the direct calls above, so the
        // pause chip gets its chance before the round does.
        rig.Press(x, y);
        rig.Release(x, y);

        Assert.Equal(gesture, rig.Round.Hook is not null);
        Assert.Equal(paused, rig.Round.Paused);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnotherMouseButtonNeitherCastsNorEndsTheAim(int other)
    {
        var rig = new RoundRig();
        int wallet = rig.Round.Wallet;
        var water = rig.ToScreen(new Vector2(300, 400));
        rig.Press(300, 400);

        // The press and release of the other button arrive in one frame at the aimed point, where
        // a release of the main button would cast.
        rig.Platform.Gui.QueueEvent(GuiEvent.PointerDown(water, other));
        rig.Platform.Gui.QueueEvent(GuiEvent.PointerUp(water, other));
        rig.Host.Frame();
        Assert.Null(rig.Round.Hook);
        Assert.Equal(wallet, rig.Round.Wallet);
        Assert.True(rig.Arena.Session.hold.Held);

        rig.Release(300, 400);
        Assert.NotNull(rig.Round.Hook);
        // A cast costs one coin, so the unchanged wallet above and this drop of one show that
        // exactly one cast was paid for.
        Assert.Equal(wallet - 1, rig.Round.Wallet);
    }

    [Fact]
    public void ASecondaryClickInTheWaterAlonePlaysNothing()
    {
        var rig = new RoundRig();
        int wallet = rig.Round.Wallet;
        var water = rig.ToScreen(new Vector2(300, 400));
        // With no aim in progress, a full click of button 1 must neither start a hold nor spend a
        // coin.
        rig.Platform.Gui.QueueEvent(GuiEvent.PointerDown(water, 1));
        rig.Platform.Gui.QueueEvent(GuiEvent.PointerUp(water, 1));
        rig.Host.Frame();

        Assert.Null(rig.Round.Hook);
        Assert.Equal(wallet, rig.Round.Wallet);
        Assert.False(rig.Arena.Session.hold.Held);
    }

    [Fact]
    public void SecondFingerIsRefusedWhileTheFirstIsHeld()
    {
        var rig = new RoundRig();
        rig.Platform.Input.BeginTouch(3, rig.Platform.ToInput(rig.ToScreen(new Vector2(300, 400))));
        // A frame runs after each touch change so the screen sees the fingers one after the other
        // and the first can take the hold.
        rig.Host.Frame();
        rig.Platform.Input.BeginTouch(5, rig.Platform.ToInput(rig.ToScreen(new Vector2(900, 500))));
        rig.Host.Frame();

        Assert.Equal(3, rig.Arena.Session.hold.Pointer);
        // The aim stays at the first finger's point; the second would have moved it to (900, 280).
        Assert.Equal(new Vector2(300, 380), rig.Arena.Screens.RoundScreen.aim);

        // Lifting the refused finger must not cast, since only the pointer that owns the hold may
        // end the gesture.
        rig.Platform.Input.EndTouch(5);
        rig.Host.Frame();
        Assert.Null(rig.Round.Hook);
        rig.Platform.Input.EndTouch(3);
        rig.Host.Frame();
        Assert.Equal(300, rig.Round.Hook!.TargetX, 3);
    }

    [Fact]
    public void HeldFingerThatVanishesIsCancelledWithoutACast()
    {
        var rig = new RoundRig();
        // Pointer 4 is started on the screen only and never on the platform's input, so the next
        // frame finds a held finger with no touch behind it.
        rig.Arena.Screens.RoundScreen.SurfacePointerBegin(4, new Vector2(300, 400));
        Assert.True(rig.Arena.Screens.RoundScreen.dragging);
        rig.Host.Frame();   // no touches at all: the finger is gone
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.False(rig.Arena.Screens.RoundScreen.dragging);
        Assert.Null(rig.Round.Hook);
    }

    [Fact]
    public void CancelledTouchCastsNothing()
    {
        var rig = new RoundRig();
        rig.Platform.Input.BeginTouch(2, rig.Platform.ToInput(rig.ToScreen(new Vector2(300, 400))));
        rig.Host.Frame();
        // A cancelled touch ends the hold like a lifted one but must not count as a release, which
        // would have cast from this spot.
        rig.Platform.Input.CancelTouch(2);
        rig.Host.Frame();
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.Null(rig.Round.Hook);
    }

    [Fact]
    public void ReleasingWhilePausedCastsNothing()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        rig.Round.Pause();
        // The first half pauses the round directly and ends the pointer by hand; the second goes
        // through the Escape key and full frames. Both must drop the aim, and no cost may be
        // booked.
        rig.Arena.Screens.RoundScreen.PointerEnd(RoundScreen.MousePointer);
        Assert.Null(rig.Round.Hook);

        var viaEscape = new RoundRig();
        viaEscape.Press(300, 400);
        viaEscape.Platform.PressKey(GuiKey.Escape);
        viaEscape.Host.Frame();
        viaEscape.Release(300, 400);
        Assert.True(viaEscape.Round.Paused);
        Assert.Null(viaEscape.Round.Hook);
        Assert.Equal(0, viaEscape.Round.Costs);
    }

    [Fact]
    public void SlidingOntoAChipCancelsTheAim()
    {
        var rig = new RoundRig();
        rig.Press(300, 400);
        // The aim ends as soon as the pointer reaches the chip, before the release, so letting go
        // there has nothing left to cast.
        rig.Drag(60, 60);
        Assert.False(rig.Arena.Screens.RoundScreen.dragging);
        rig.Release(60, 60);
        Assert.Null(rig.Round.Hook);
    }

    [Fact]
    public void RodFollowsTheAimAndSpringsBackAfterTheCast()
    {
        var rig = new RoundRig();
        rig.Press(1000, 300);
        // The rod needs time to turn, so 20 frames run before its angle is compared, and then only
        // to the nearest whole number. The press at canvas y 300 is sea y 480.
        rig.Host.RunFrames(20);
        Assert.True(rig.Arena.Screens.RoundScreen.rod.Tracking);
        Assert.Equal(RodMotion.AimAngle(new Vector2(1000, 480)), rig.Arena.Screens.RoundScreen.rod.Angle, 0);
        rig.Release(1000, 300);
        Assert.False(rig.Arena.Screens.RoundScreen.rod.Tracking);
    }
}
