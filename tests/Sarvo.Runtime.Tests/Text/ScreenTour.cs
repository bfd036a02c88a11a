/*
 * Puts the game into its many screen states so that tests can inspect what is painted. Stops lists
 * named states, each with a function that builds an arena and an action that brings it to the
 * state. Visit goes through the list, runs both, draws two frames and yields the recorded calls.
 * Rig seeds the save store before the arena starts, and Stocked, Fight, PracticeStep, Hook and
 * ArcadeEnd move a started arena on. The list is lazy, so an arena is built only when the caller
 * asks for its stop.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// Every screen of the game in one language, each in the states that show different texts: the welcome,
/// the harbor, the guide, the collections, the rod shop with its notices, every stop of the voyage chart
/// and its details, the rounds of every mode with their prompts, the pause menu and its confirmations,
/// and every results screen. Each stop is a fresh arena started in the language, and the texts it drew
/// are recorded with their rects and styles.
/// </summary>
public static class ScreenTour
{
    /// <param name="Scale">The window pixels per canvas unit the stop was drawn at.</param>
    /// <param name="Calls">Every paint call of the stop's frame, in order (what lies behind each label).</param>
    /// <param name="Controls">The controls the frame declared, in screen pixels.</param>
    public sealed record Stop(string Name, IReadOnlyList<DrawCall> Labels, float Scale, IReadOnlyList<DrawCall> Calls)
    {
        public IReadOnlyList<Control> Controls { get; init; } = [];
    }

    /// <summary>
    /// The main stops in route order, followed by the two ancient waters. Practice and Arcade are
    /// left out here and put in front where the rounds are listed.
    /// </summary>
    static readonly RoundMode[] TripModes =
        [.. Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(ExpeditionProgress.MainStop), RoundMode.DevonianReef, RoundMode.FossilTrench];

    /// <summary>
    /// The values handed to Navigation.OpenVoyage for the chart and details stops. A pin missing
    /// here has its texts left out of those stops.
    /// </summary>
    static readonly int[] Pins = [0, 1, 2, VoyageChartScreen.HarborPin, 5, 6, 7, 8, VoyageChartScreen.DevonianPin, VoyageChartScreen.FossilPin];

    /// <summary>
    /// Yields descriptions only: neither Make nor Show has run when a tuple is handed out. Names
    /// serve as the key for Visit's filter and as the label in test failures, so keep them
    /// distinct.
    /// </summary>
    static IEnumerable<(string Name, Func<HarborRig> Make, Action<HarborRig> Show)> Stops(Language language, FontFileMetrics? metrics, int width, int height,
        int textSize)
    {
        // Fills in the tour's window size and text size. A width or height of 0 means the tour's
        // own; the upright stops pass 720 × 1280 and so ignore the size given to Visit.
        HarborRig Rig(Language language, FontFileMetrics? metrics, int cleared, bool welcome, int w = 0, int h = 0,
            PlatformKind kind = PlatformKind.Headless) =>
            ScreenTour.Rig(language, metrics, cleared, welcome, w > 0 ? w : width, h > 0 ? h : height, kind, textSize);
        HarborRig Fresh() => Rig(language, metrics, cleared: 0, welcome: true);
        HarborRig Harbor(int cleared = 0) => Rig(language, metrics, cleared, welcome: false);
        // The richest save: the main stops cleared, the species found and landed, and rod shop
        // catches recorded. Stops built on Harbor() show the empty counterpart.
        HarborRig Everything() => Stocked(Harbor(ExpeditionProgress.MainStopCount));

        yield return ("welcome", Fresh, _ => { });
        yield return ("home", () => Harbor(), _ => { });
        yield return ("home muted", () => Harbor(), r => r.Arena.Audio.ToggleMute());
        yield return ("home with a pad", () => Harbor(), r => r.Arena.Window.LastDevice = Sarvo.Platform.InputDevice.Gamepad);
        yield return ("home asking to quit", () => Harbor(), r => r.Arena.Screens.HomeScreen.AskQuit());
        yield return ("guide", () => Harbor(), r => r.Arena.Guide.Show());
        yield return ("guide in a round", () => Harbor(), r => { r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"); r.Arena.Guide.Show(); });
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
        {
            var d = device;
            yield return ("guide on the " + d, () => Harbor(), r => { r.Arena.Window.LastDevice = d; r.Arena.Guide.Show(); });
        }
        foreach (var screen in new[] { ArenaScreen.Language, ArenaScreen.PrivacySupport, ArenaScreen.BoatGallery, ArenaScreen.RodShop, ArenaScreen.FishMarket, ArenaScreen.FishCodex })
        {
            yield return (screen + " empty", () => Harbor(), r => r.Arena.Navigation.Open(screen));
            yield return (screen + " full", Everything, r => r.Arena.Navigation.Open(screen));
        }
        // a card of each kind of species, found (with its count) and not
        foreach (int species in new[] { 0, 3, FishPack.LargeStart, FishPack.BossStart, SarvoCatalog.CreatureStart + 5, SarvoCatalog.AncientStart + 6 })
        {
            int shown = species;
            yield return ("codex card " + shown, Everything, r =>
            {
                // Stocked discovers species in the album without calling CatchLog.Record, so the
                // count on this card comes from the record made here.
                r.Arena.Progress.CatchLog.Record(SarvoCatalog.Id(shown), RoundMode.Reef);
                r.Arena.Navigation.Open(ArenaScreen.FishCodex);
                r.Arena.Screens.FishCodexScreen.OpenCard(shown);
            });
        }
        yield return ("codex card of a species found before the log", Everything, r =>
        {
            // No CatchLog.Record call here, unlike the cards above: the species is in the album
            // while the log has no catch that this stop added.
            r.Arena.Navigation.Open(ArenaScreen.FishCodex);
            r.Arena.Screens.FishCodexScreen.OpenCard(1);
        });
        yield return ("codex card undiscovered", () => Harbor(), r =>
        {
            r.Arena.Navigation.Open(ArenaScreen.FishCodex);
            r.Arena.Screens.FishCodexScreen.OpenCard(SarvoCatalog.AncientStart + 2);
        });
        yield return ("market asking to sell all", Everything, r =>
        {
            r.Arena.Navigation.Open(ArenaScreen.FishMarket);
            r.Arena.Screens.FishMarketScreen.AskToSell(FishMarketScreen.WholeStock);
        });
        yield return ("market asking to sell a species", Everything, r =>
        {
            // Stocked has already landed each species once, so this is a second landing of species
            // 0 before the question is asked.
            r.Arena.Progress.FishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(0));
            r.Arena.Navigation.Open(ArenaScreen.FishMarket);
            r.Arena.Screens.FishMarketScreen.AskToSell(0);
        });
        for (var page = 1; page < 3; page++)
        {
            // A for loop has one variable for all its passes, so the lambda must capture a copy.
            // If the stops were collected first and shown later, a captured page would read 3 in
            // both.
            var turned = page;
            yield return ("codex page " + page, Everything, r =>
            {
                r.Arena.Navigation.Open(ArenaScreen.FishCodex);
                // Sets the page fields directly instead of clicking through: page 1 turns the
                // creature album, page 2 the ancient one.
                if (turned == 1) r.Arena.Screens.FishCodexScreen.creatureAlbumPage = 1;
                else r.Arena.Screens.FishCodexScreen.ancientAlbumPage = 1;
            });
        }
        foreach (var rod in RodShopScreen.ShopRods)
        {
            yield return ("rod shop " + rod, Everything, r =>
            {
                r.Arena.Navigation.Open(ArenaScreen.RodShop);
                r.Arena.Screens.RodShopScreen.SelectShopRod(rod);
            });
        }
        yield return ("rod shop short of coins", () => Harbor(), r =>
        {
            // This arena has not been through Stocked, so no catches were recorded to pay for the
            // rod.
            r.Arena.Navigation.Open(ArenaScreen.RodShop);
            r.Arena.Screens.RodShopScreen.SelectShopRod(RodId.Net);
        });
        // Three amounts of progress by ten pins, with a chart and a details stop for each pair: 60
        // stops.
        foreach (var cleared in new[] { 0, 3, ExpeditionProgress.MainStopCount })
        {
            foreach (var pin in Pins)
            {
                var (c, p) = (cleared, pin);
                yield return ($"chart {c} cleared, stop {p}", () => Harbor(c), r => r.Arena.Navigation.OpenVoyage(p));
                yield return ($"details {c} cleared, stop {p}", () => Harbor(c), r =>
                {
                    r.Arena.Navigation.OpenVoyage(p);
                    // OpenVoyage may already have led to the details, so they are opened only when
                    // they are not showing.
                    if (!r.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails)) r.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
                });
            }
        }
        // the station cards with their species found: pictures and whole names on the rosters
        foreach (var pin in Pins)
        {
            var p = pin;
            yield return ($"details with every species found, stop {p}", Everything, r =>
            {
                r.Arena.Navigation.OpenVoyage(p);
                if (!r.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails)) r.Arena.Navigation.Open(ArenaScreen.VoyageDetails);
            });
        }
        yield return ("details with some species found", () => Harbor(), r => ScreenVisits.TryReach(r.Arena, "devonian reef details with finds"));
        // The last Prepend ends up first, so the order is Practice, Arcade, then the trips.
        foreach (var mode in TripModes.Prepend(RoundMode.Arcade).Prepend(RoundMode.Practice))
        {
            var m = mode;
            yield return ($"round {m}", Everything, r => r.Arena.Navigation.StartMode(m, "expedition"));
            // Hook does nothing when the round has no fish or the cast gives no hook; the stop
            // then shows the plain round.
            yield return ($"round {m} hooked", Everything, r => { r.Arena.Navigation.StartMode(m, "expedition"); Hook(r); });
            yield return ($"round {m} paused", Everything, r => { r.Arena.Navigation.StartMode(m, "expedition"); r.Arena.Navigation.StopAndPause(); });
            foreach (var ask in new[] { "restart", "menu" })
                yield return ($"round {m} asks {ask}", Everything, r =>
                {
                    // The question is an overlay on the pause menu, so the round is started and
                    // paused before the overlay is set.
                    r.Arena.Navigation.StartMode(m, "expedition");
                    r.Arena.Navigation.StopAndPause();
                    r.Arena.Screens.RoundScreen.pauseOverlay = ask == "restart" ? PauseOverlay.RestartQuestion : PauseOverlay.LeaveQuestion;
                });
            // Arcade has no done or undone ending; its results come from ArcadeEnd further down.
            if (m != RoundMode.Arcade)
            {
                foreach (var success in new[] { true, false })
                {
                    var s = success;
                    // the stops before this one cleared, so a first clear points on to the next
                    int before = AncientWaters.Includes(m) ? ExpeditionProgress.MainStopCount : m == RoundMode.Practice ? 0 : ExpeditionProgress.RouteIndex(m);
                    // With a RouteIndex of 2, Harbor(2) has main stops 0 and 1 cleared and this
                    // one still open. Ancient waters start with the whole main route cleared,
                    // Practice with none.
                    yield return ($"results {m} {(s ? "done" : "undone")}", () => Harbor(before), r =>
                    {
                        r.Arena.Navigation.StartMode(m, "expedition");
                        // Practice is not ended through Finish. Its success case lands the first
                        // fish, and both cases then call EndObjective; a trip hands the outcome
                        // straight to Finish.
                        if (m == RoundMode.Practice) { if (s) r.Land(r.Round.Fish[0]); r.Report(); r.Round.EndObjective(); r.Report(); }
                        else r.Finish(s);
                    });
                }
            }
        }
        // The notices about the saves, over the harbor, with a worded reason like the system gives.
        foreach (var (notice, make) in new (string, Func<TextTable, string>)[]
        {
            ("save failing", t => string.Format(t.Culture, t.T("storeCannotSave"), "No space left on device")),
            ("save unreadable", t => string.Format(t.Culture, t.T("storeCannotSave"), string.Format(t.Culture, t.T("storeUnreadable"), "Permission denied"))),
            ("save restored", t => t.T("storeRestored")),
            ("save cut short restored", t => t.T("storeMissingRestored")),
            ("save salvaged", t => string.Format(t.Culture, t.T("storeSalvaged"), 7, 9)),
        })
        {
            var shown = make;
            // The wording comes from the arena's own table, so it is in the stop's language. The
            // endless NoticeUntil keeps the notice from running out before the frames are drawn.
            yield return ($"notice {notice}", () => Harbor(), r => { r.Arena.Progress.Notice = shown(r.Arena.Text); r.Arena.Progress.NoticeUntil = double.MaxValue; });
        }
        foreach (var key in FeedbackCue.Keys)
        {
            var k = key;
            yield return ($"round message {k}", Everything, r => { r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"); r.Arena.Feedback.Show(k); });
        }
        yield return ("round streak", Everything, r =>
        {
            r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
            // Takes away the fish the round started with, so the streak is made of the three
            // landed below, at x 300, 500 and 700.
            r.Round.Fish.Clear();
            for (var i = 0; i < 3; i++) { r.Land(HarborRig.SmallFish(300 + 200 * i, 400, i)); r.Report(); }
        });
        foreach (var phase in new[] { "calm", "warning", "surge" })
        {
            var ph = phase;
            yield return ($"round fight {ph}", Everything, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                // The calm phase passes false for both flags, so Fight stops right after the bite
                // without stepping the round.
                Fight(r, ph == "surge", ph == "warning");
            });
        }
        yield return ("round surge tip", Everything, r =>
        {
            r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
            Fight(r, false);
            r.Arena.Navigation.StopAndPause();
            r.Arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.SurgeTip;
        });
        yield return ("market with a full wallet", () => Harbor(), r =>
        {
            // Loads int.MaxValue through the saved text, so the market has to fit the ten digits
            // of the largest int.
            r.Arena.Progress.FishMarket.Load("1|" + int.MaxValue + "|1|0\n1|" + SarvoCatalog.Id(0) + ":2", r.Arena.Progress.RodShop, false, false);
            r.Arena.Navigation.Open(ArenaScreen.FishMarket);
        });
        yield return ("market with a species sold out", () => Harbor(), r =>
        {
            // Lands one fish each of two species, so selling the first leaves the second still in
            // stock.
            foreach (int i in new[] { 0, 1 })
                r.Arena.Progress.FishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(i));
            r.Arena.Navigation.Open(ArenaScreen.FishMarket);
            // The market is drawn once before the click, so the button is on screen when the
            // pointer reaches it.
            r.Frame();
            var sell = FishMarketScreen.SellRect(0);
            // HoverPosition is in the window's coordinates while SellRect is in canvas units, so
            // the middle of the button goes through ContentView.ToGui first.
            r.Gui.HoverPosition = r.Arena.ContentView.ToGui(new System.Numerics.Vector2(sell.X + sell.W / 2, sell.Y + sell.H / 2));
            r.Click(sell);
        });
        yield return ("trip results with every unlock and many finds", () => Harbor(2), r =>
        {
            // Harbor(2) has cleared the first two main stops. The three landings give the results
            // finds to list before the trip is finished as a success.
            r.Arena.Navigation.StartMode(RoundMode.Depths, "expedition");
            for (int i = 0; i < 3; i++)
            {
                r.Land(HarborRig.SmallFish(300 + 200 * i, 400, i));
                r.Report();
            }
            r.Finish(true);
        });
        yield return ("chart on the harbor", () => Harbor(), r =>
        {
            r.Arena.Navigation.Open(ArenaScreen.VoyageMap);
            r.Arena.Screens.VoyageChartScreen.Open(VoyageChartScreen.HarborPin);
        });
        yield return ("chart revealing a stop", () => Harbor(1), r =>
        {
            // Queued before the chart opens, so the reveal is already waiting when OpenVoyage
            // shows it.
            r.Arena.Screens.VoyageChartScreen.QueuePirateReveal(RoundMode.Reef);
            r.Arena.Navigation.OpenVoyage(1);
        });
        // "wait" has no branch of its own in PracticeStep: it falls through to the cast and leaves
        // the hook without a bite.
        foreach (var step in new[] { "cast", "miss", "wait", "reel" })
        {
            var st = step;
            yield return ($"practice {st}", Fresh, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Practice, "practice");
                PracticeStep(r, st);
            });
        }
        foreach (var seconds in new[] { 100.0, 60.0, 30.0, 5.0 })
        {
            var left = seconds;
            yield return ($"arcade with {left} s left", Everything, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                // One long step takes the round to the wanted moment: with 30 left, it covers
                // Duration minus 30 seconds at once.
                r.Round.Step(Balance.Duration - left, false);
            });
        }
        yield return ("trip results with finds", () => Harbor(1), r =>
        {
            r.Arena.Navigation.StartMode(RoundMode.Wreck, "expedition");
            r.Land(HarborRig.SmallFish(400, 400, 2));
            r.Report();
            r.Finish(true);
        });
        foreach (var armed in new[] { false, true })
        {
            var a = armed;
            yield return ($"pull cast {(a ? "armed" : "loading")}", Everything, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                // Sets the cast's state on the screen directly, with no pointer or key events, so
                // the two stops differ only in castArmed.
                r.Arena.Screens.RoundScreen.loadingCast = true;
                r.Arena.Screens.RoundScreen.castArmed = a;
            });
        }
        yield return ("arcade results under the best", () => Rig(language, metrics, 0, welcome: false), r =>
        {
            // Set before the round is played, so its one small fish is measured against a best of
            // 999.
            r.Arena.Progress.Preferences.HighScore = 999;
            ArcadeEnd(r, 1);
        });
        yield return ("upright home", () => Rig(language, metrics, 0, welcome: false, 720, 1280), _ => { });
        yield return ("upright round", () => Rig(language, metrics, 0, welcome: false, 720, 1280), r => r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"));
        yield return ("upright phone", () => Rig(language, metrics, 0, welcome: false, 720, 1280, PlatformKind.IPhone), r => r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"));
        foreach (var over in new[] { false, true })
        {
            var o = over;
            yield return ($"settings {(o ? "over a round" : "at home")}", Everything, r =>
            {
                // Settings over a round are reached from the pause, so the round is started and
                // paused before they open.
                if (o) { r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"); r.Arena.Navigation.StopAndPause(); }
                r.Arena.Screens.SettingsScreen.Open();
            });
            yield return ($"settings {(o ? "over a round" : "at home")}, all on", Everything, r =>
            {
                if (o) { r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"); r.Arena.Navigation.StopAndPause(); }
                // Half and zero volume are chosen beside the switches, so one stop shows both a
                // middle value and silence.
                var s = r.Arena.Progress.Settings;
                (s.Fullscreen, s.ToggleReel, s.RelaxedFight, s.ReducedMotion, s.MusicVolume, s.EffectsVolume) = (true, true, true, true, 0.5f, 0f);
                r.Arena.Screens.SettingsScreen.Open();
            });
        }
        foreach (var visit in new[] { "controls", "controls waiting for a key", "controls swap question", "controls over the round" })
            yield return (visit, () => Harbor(), r => ScreenVisits.TryReach(r.Arena, visit));
        yield return ("controls waiting for a pad button", () => Harbor(), r =>
        {
            ScreenVisits.TryReach(r.Arena, "controls");
            r.Arena.Screens.SettingsScreen.Controls.Listen(BoundAction.Mute, InputDevice.Gamepad);
        });
        yield return ("controls refusing a key", () => Harbor(), r =>
        {
            ScreenVisits.TryReach(r.Arena, "controls waiting for a key");
            r.Frame();
            // The screen is already waiting for a key and has drawn a frame. The event stays
            // queued until Visit runs its own frames, which show the refusal.
            r.Gui.QueueEvent(GuiEvent.CodeDown(PhysicalKeys.F1 + 4));
        });
        yield return ("controls with long key names", () => Harbor(), r =>
        {
            var b = r.Arena.Progress.Settings.Controls;
            // The keys are bound before the controls open, so their first frame already has the
            // long names to fit.
            b.Bind(BoundAction.Cast, InputDevice.Keyboard, PhysicalKeys.KeypadEnter);
            b.Bind(BoundAction.PullCast, InputDevice.Keyboard, PhysicalKeys.RightShift);
            b.Bind(BoundAction.AimUp, InputDevice.Keyboard, PhysicalKeys.PageDown);
            b.Bind(BoundAction.Pause, InputDevice.Gamepad, PhysicalKeys.PadRightTrigger);
            ScreenVisits.TryReach(r.Arena, "controls");
        });
        yield return ("settings asking to reset", Everything, r =>
        {
            r.Arena.Screens.SettingsScreen.Open();
            r.Arena.Screens.SettingsScreen.AskReset();
        });
        yield return ("results with every assist", () => Harbor(), r =>
        {
            // Switched on before ArcadeEnd starts the round, so the assists hold from its first
            // moment to the results.
            var s = r.Arena.Progress.Settings;
            (s.ToggleReel, s.RelaxedFight, s.ReducedMotion) = (true, true, true);
            ArcadeEnd(r, 1);
        });
        // Each device gets 17 stops: ten for the two toggle settings (an opening and four fights
        // each), two casts, a grip, a miss and three practice steps; 51 in all.
        foreach (var device in new[] { InputDevice.Pointer, InputDevice.Keyboard, InputDevice.Gamepad })
        {
            var d = device;
            foreach (var toggle in new[] { false, true })
            {
                var t = toggle;
                yield return ($"{d} round opening, toggle {t}", Everything, r =>
                {
                    r.Arena.Progress.Settings.ToggleReel = t;
                    r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                    // Starting the round comes first and the device is set last, so the frames are
                    // drawn with d as the device used most recently.
                    r.Arena.Window.LastDevice = d;
                });
                foreach (var phase in new[] { "calm", "surge" })
                {
                    var ph = phase;
                    foreach (var held in new[] { false, true })
                    {
                        var hd = held;
                        yield return ($"{d} fight {ph}, toggle {t}, held {hd}", Everything, r =>
                        {
                            r.Arena.Progress.Settings.ToggleReel = t;
                            r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                            r.Arena.Window.LastDevice = d;
                            Fight(r, ph == "surge");
                            // Must come after Fight, which casts the hook that pullTarget has to
                            // refer to.
                            if (hd)
                            {
                                // the reel held (or, with the toggle, running) on this hook
                                r.Arena.Session.hold.Held = true;
                                r.Arena.Screens.RoundScreen.pullTarget = r.Round.Hook;
                            }
                        });
                    }
                }
            }
            foreach (var armed in new[] { false, true })
            {
                var a = armed;
                yield return ($"{d} cast {(a ? "armed" : "loading")}", Everything, r =>
                {
                    r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                    r.Arena.Window.LastDevice = d;
                    r.Arena.Screens.RoundScreen.loadingCast = true;
                    r.Arena.Screens.RoundScreen.castArmed = a;
                });
            }
            yield return ($"{d} cast grip", Everything, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                r.Arena.Window.LastDevice = d;
            });
            yield return ($"{d} missed", Everything, r =>
            {
                r.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
                r.Arena.Window.LastDevice = d;
                r.Arena.Feedback.Show("castMiss");
            });
            foreach (var step in new[] { "cast", "miss", "reel" })
            {
                var st = step;
                yield return ($"{d} practice {st}", Fresh, r =>
                {
                    r.Arena.Navigation.StartMode(RoundMode.Practice, "practice");
                    r.Arena.Window.LastDevice = d;
                    PracticeStep(r, st);
                });
            }
        }
        // The round is started before the host goes to the background, so the frames show a
        // running round that lost the front.
        yield return ("round in the background", Everything, r => { r.Arena.Navigation.StartMode(RoundMode.Arcade, "play"); r.Host.SetBackgrounded(true); });
        // One catch short of the rod's price, two short, and exactly enough, so the results meet
        // both sides of the limit and more than one missing amount.
        foreach (var coins in new[] { RodShop.Price(RodId.Range) - 1, RodShop.Price(RodId.Range) - 2, RodShop.Price(RodId.Range) })
        {
            var c = coins;
            yield return ($"arcade results with {c} shop coins", () => Harbor(), r =>
            {
                for (var i = 0; i < SarvoCatalog.Count; i++) r.Arena.Progress.Album.Discover(SarvoCatalog.Id(i));
                // shop coins earned during the round make the results suggest a rod
                ArcadeEnd(r, 0, () => { for (var i = 0; i < c; i++) r.Arena.Progress.RodShop.RecordCatch(RoundMode.Arcade); });
            });
        }
        foreach (var catches in new[] { 0, 3 })
        {
            var n = catches;
            yield return ($"arcade results {n}", () => Harbor(), r => ArcadeEnd(r, n));
            yield return ($"arcade results {n}, all cleared", Everything, r => ArcadeEnd(r, n));
        }
    }

    /// <summary>A started arena in the language; with metrics, its texts are measured by them at the window's own scale.</summary>
    static HarborRig Rig(Language language, FontFileMetrics? metrics, int cleared, bool welcome, int width, int height, PlatformKind kind,
        int textSize)
    {
        // At makes a copy for this arena, so changing WindowScale below leaves the caller's
        // metrics, often the shared Bundled ones, as they were.
        var scaled = metrics?.At(1f);
        var rig = new HarborRig(width, height, kind: kind, stock: p =>
        {
            // The layout holds the Width method of this copy, so it follows the scale set after
            // the arena is built.
            if (scaled != null) p.Gui.Layout = new MeasuredTextLayout(scaled.Width);
            p.Platform.Version = "1.4.2";
            p.Store.Seed(SaveKeys.LanguageKey, ((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The normal size of 100 is left unsaved, so those arenas start without a stored text
            // size.
            if (textSize != 100) p.Store.Seed(GameSettingsStore.TextSizeKey, textSize);
            // Without this mark the arena counts as new and opens on the welcome.
            if (!welcome) p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            // Progress is a prefix of the route: cleared 3 saves the ids of main stops 0, 1 and 2,
            // joined by "|".
            var ids = Enumerable.Range(0, cleared).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)));
            p.Store.Seed(SaveKeys.ExpeditionsKey, string.Join("|", ids));
        });
        // The scale is known only once the arena exists. Until this line, text is measured at
        // scale 1; the frames drawn later use the window's real scale.
        if (scaled != null) scaled.WindowScale = rig.Arena.ContentView.Scale;
        return rig;
    }

    /// <summary>Every species found and some for sale, coins to spend.</summary>
    static HarborRig Stocked(HarborRig rig)
    {
        for (var i = 0; i < SarvoCatalog.Count; i++)
        {
            rig.Arena.Progress.Album.Discover(SarvoCatalog.Id(i));
            rig.Arena.Progress.FishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(i));
        }
        // Gives the rod shop 400 catches, on top of the one landing per species recorded at the
        // market.
        for (var i = 0; i < 400; i++)
            rig.Arena.Progress.RodShop.RecordCatch(RoundMode.Arcade);
        return rig;
    }

    /// <summary>A heavy fish on the hook, stepped on to its first surge (or the warning before it) when asked.</summary>
    static void Fight(HarborRig rig, bool surge, bool warning = false)
    {
        var round = rig.Round;
        // Leaves the fish placed below as the only one in the water, so the fight does not depend
        // on what the round spawned.
        round.Fish.Clear();
        var fish = new Fish(640, 400, 57, 12, 22, 0, 0, null, SwimPattern.Linear);
        round.Fish.Add(fish);
        var hook = round.Cast(fish.X, fish.Y)!;
        // Bites at once instead of waiting for the fish to find the hook, so the fight starts at a
        // known moment.
        round.Bite(hook, fish);
        // At most 600 steps of a sixtieth of a second, ten seconds of play. With neither flag set,
        // the condition fails at once and the round stays at the bite.
        for (var t = 0; t < 600 && (surge || warning); t++)
        {
            // Checked before stepping, so the loop halts on the first step that shows the warning,
            // or the surge itself when that is wanted.
            if (warning ? hook.SurgeWarning > 0 : hook.Fighting) break;
            round.Step(1 / 60.0, warning);
        }
    }

    /// <summary>The practice round at a step: the marked fish to cast at, a cast that missed, or the fish on the hook.</summary>
    static void PracticeStep(HarborRig rig, string step)
    {
        var round = rig.Round;
        // Needs a round that already has a fish, and is read before the miss branch clears them.
        var fish = round.Fish[0];
        if (step == "miss")
        {
            // With no fish in the water the cast can only miss. The loop stops at the first miss
            // or after 300 steps, five seconds of play.
            round.Fish.Clear();
            round.Cast(640, 500);
            for (var t = 0; t < 300 && round.Misses == 0; t++) round.Step(1 / 60.0, false);
            // Reports the miss, so that the arena can respond to it before the frames are drawn.
            rig.Report();
            return;
        }
        if (step == "cast") return;
        var hook = round.Cast(fish.X, fish.Y);
        if (step == "reel" && hook != null) round.Bite(hook, fish);
    }

    /// <summary>
    /// Hooks the round's own first fish, in whatever mode is running. Unlike Fight, it accepts a
    /// round without fish and a cast that returns null.
    /// </summary>
    static void Hook(HarborRig rig)
    {
        var round = rig.Round;
        if (round.Fish.Count == 0) return;
        var fish = round.Fish[0];
        var hook = round.Cast(fish.X, fish.Y);
        if (hook != null) round.Bite(hook, fish);
    }

    /// <summary>
    /// Plays a whole arcade round: start, the optional during action, the given number of landings,
    /// then the end. With 0 catches the round finishes with no fish landed.
    /// </summary>
    static void ArcadeEnd(HarborRig rig, int catches, Action? during = null)
    {
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        during?.Invoke();
        var round = rig.Round;
        round.Fish.Clear();
        for (var i = 0; i < catches; i++)
        {
            rig.Land(HarborRig.SmallFish(300 + 150 * i, 400, i));
            rig.Report();
        }
        // Cleared again after the landings, so that no fish is left in the water for the long last
        // step.
        round.Fish.Clear();
        // One step longer than the whole round, so it ends however much time had already passed;
        // Report then passes the end on.
        round.Step(Balance.Duration + 1);
        rig.Report();
    }

    /// <summary>Each stop of the tour in the language, with the labels its frame drew.</summary>
    /// <param name="only">When given, the stops it answers false for are passed over without being made.</param>
    public static IEnumerable<Stop> Visit(Language language, FontFileMetrics? metrics = null, int width = 1280, int height = 720, int textSize = 100,
        Func<string, bool>? only = null)
    {
        foreach (var (name, make, show) in Stops(language, metrics, width, height, textSize))
        {
            // Checked before make, so a filtered run does not pay for building the arenas it
            // skips.
            if (only is not null && !only(name))
                continue;
            var rig = make();
            show(rig);
            // Anything show queued, such as the refused key, is handled during a frame; the second
            // frame draws the screen as it stands afterwards.
            rig.Frame();
            rig.Frame();
            // Labels with null or empty text are dropped here, so callers can use Text without a
            // null check. Calls keeps the full list, and the lists are copies that do not follow
            // later drawing.
            yield return new Stop(name, rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && !string.IsNullOrEmpty(c.Text)).ToList(),
                rig.Arena.ContentView.Scale, rig.Gui.Calls.ToList()) { Controls = rig.Gui.Controls.ToList() };
        }
    }
}
