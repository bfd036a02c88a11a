namespace Sarvo.Desktop.Tests;

/// <summary>
/// What stays still (the harbor's frames and titles, the harbor under the first-run welcome or the Quit question, the chart under a place's card, the rod shop's board, the boat gallery's, the market's) is
/// kept as one picture and copied to the screen each frame: it looks as the same screen painted directly
/// does, a window resized under it paints it afresh, and a purchase shows at once.
/// </summary>
public sealed class StillPictureTests : IDisposable
{
    readonly GameRun game = new();
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("welcome")]
    [InlineData("quit question")]
    [InlineData("kelp forest details")]
    [InlineData("home")]
    [InlineData("guide")]
    public void WhatLiesUnderAnOverlayFollowsAWindowResizedUnderIt(string screen)
    {
        // opened wide, shown a while, then turned into a tall tile; the pointer rests in a corner as in the run it is
        // compared with, so no control that the new shape moves under it lights up
        game.Play(4, """
            point 5 5
            sleep 1
            xdotool windowsize "$wid" 960 1080
            sleep 1.5
            """, options: $"--screen '{screen}'", window: "1280x720");
        var resized = Png.Read(game.Screenshot);
        Assert.Equal((960, 1080), (resized.Width, resized.Height));

        // a welcome opened in that shape from the start, painted once
        string shot = Path.Combine(dir, "fresh.png");
        // the pointer rests in a corner, as the runs it is compared with leave it, so nothing under it lights
        var run = XSession.Run($"xdotool mousemove 5 5; exec dotnet {XSession.Quote(XSession.GameDll)} --window 960x1080 --screen '{screen}' --frames 5 " +
                               $"--screenshot {XSession.Quote(shot)} " +
                               $"--data-dir {XSession.Quote(Path.Combine(dir, "data"))}", TimeSpan.FromSeconds(120), "2000x1400");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var fresh = Png.Read(shot);

        int differing = fresh.Differing(resized);
        Assert.True(differing < fresh.Width * fresh.Height / 1000, $"{differing} pixels differ from the {screen} painted directly in that shape");
    }

    [Theory]
    [InlineData("home")] // the harbor's face, with the window's backdrop in it
    [InlineData("settings")] // a kept deck under live buttons
    [InlineData("language")]
    [InlineData("station details")] // the chart's clipped group in the map under the card
    [InlineData("market")]
    public void AKeptPictureLooksAsThePaintingItStandsFor(string screen)
    {
        // the first frame paints directly; pictures are only kept from the second on
        var direct = Shot(screen, 1);
        var kept = Shot(screen, 5);
        Assert.Equal(0, kept.Differing(direct));
    }

    [Fact]
    public void ARoundsBackdropKeptUnderThePauseMenuLooksAsItsPainting()
    {
        // the sky and the water picture are kept as one picture laid first and copied without blending,
        // under the picture of the paused round; outside the menu's board the two frames match exactly
        var direct = Shot("pause menu", 1);
        var kept = Shot("pause menu", 5);
        Assert.Equal(0, kept.Differing(direct, 0, 0, 480, direct.Height) + kept.Differing(direct, 740, 0, direct.Width - 740, direct.Height)
                        + kept.Differing(direct, 480, 300, 260, direct.Height - 300));
    }

    Png Shot(string screen, int frames)
    {
        string shot = Path.Combine(dir, $"frame{frames}.png");
        // the pointer rests in a corner, as the runs it is compared with leave it, so nothing under it lights
        var run = XSession.Run($"xdotool mousemove 5 5; exec dotnet {XSession.Quote(XSession.GameDll)} --window {GameSpots.Window} --screen {XSession.Quote(screen)} --frames {frames} " +
                               $"--screenshot {XSession.Quote(shot)} --data-dir {XSession.Quote(Path.Combine(dir, $"data{frames}"))}", TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Png.Read(shot);
    }

    [Fact]
    public void ALanguageChosenShowsOnTheHarborAtOnce()
    {
        // the harbor in English kept as a picture, then Hebrew chosen on the language screen, which returns to it
        game.Play(5, $"""
            sleep 1
            click {GameSpots.HomeLanguage}
            sleep 0.6
            click {GameSpots.Language((int)Sarvo.Runtime.Copy.Hebrew)}
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen home");
        var chosen = Png.Read(game.Screenshot);
        Assert.Equal(((int)Sarvo.Runtime.Copy.Hebrew).ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Store().GetString(Sarvo.Runtime.SaveKeys.LanguageKey, ""));

        // the same save opened afresh, in Hebrew from its first frame
        var fresh = FreshShot(dir, "home");
        Assert.Equal(0, chosen.Differing(fresh));
    }

    [Fact]
    public void ARodBoughtInTheShopShowsOnItsTileAndTheWalletAtOnce()
    {
        // a save with coins enough for the second rod
        var shop = new Sarvo.Core.RodShop();
        var fields = shop.Serialize().Split('|');
        fields[1] = "100";
        shop.Load(string.Join('|', fields), false, false);
        var store = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        store.SetString(Sarvo.Runtime.SaveKeys.RodShopKey, new Sarvo.Core.FishMarket(_ => true).Serialize(shop));
        store.Save();

        // the second tile's Buy button, then the pointer away so no button is lit
        var tile = Sarvo.Runtime.DrawingKit.GalleryTileOrigin(1);
        int buyX = (int)tile.X + 279, buyY = (int)tile.Y + 198;
        game.Play(4, $"""
            sleep 1
            click {buyX} {buyY}
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen 'rod shop'");
        var bought = Png.Read(game.Screenshot);
        var after = new Sarvo.Core.RodShop();
        after.Load(game.Store().GetString(Sarvo.Runtime.SaveKeys.RodShopKey).Split('\n')[0], false, false);
        Assert.True(after.Owns(Sarvo.Core.RodId.Range), "the click did not buy the rod");

        // the same save opened afresh
        var fresh = FreshShot(dir, "rod shop");

        // the bought rod's tile and the wallet; the purchase notice belongs to the visit only
        Assert.Equal(0, bought.Differing(fresh, (int)tile.X, (int)tile.Y, 372, 220));
        Assert.Equal(0, bought.Differing(fresh, 1000, 70, 200, 35));
    }

    [Fact]
    public void ACodexTabPressedShowsItsPageAtOnce()
    {
        // the Sea Creatures tab, then the pointer away so no tab is lit
        game.Play(4, """
            sleep 1
            click 167 256
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen codex");
        var turned = Png.Read(game.Screenshot);

        string shot = Path.Combine(dir, "first-page.png");
        // the pointer rests in a corner, as the runs it is compared with leave it, so nothing under it lights
        var run = XSession.Run($"xdotool mousemove 5 5; exec dotnet {XSession.Quote(XSession.GameDll)} --window {GameSpots.Window} --screen codex --frames 5 " +
                               $"--screenshot {XSession.Quote(shot)} --data-dir {XSession.Quote(Path.Combine(dir, "data"))}", TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var first = Png.Read(shot);

        // the species area holds the other page's tiles: three wide ones instead of six
        const int left = 279, top = 121, width = 929, height = 460;
        Assert.True(turned.Differing(first, left, top, width, height) > width * height / 5, "the codex still shows its first page");
    }

    [Fact]
    public void ABoatEquippedInTheGalleryShowsOnBothTilesAtOnce()
    {
        // a save with the first stop cleared, so the second boat may be equipped
        var store = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        store.SetString(Sarvo.Runtime.SaveKeys.ExpeditionsKey, Sarvo.Runtime.ExpeditionProgress.Id(Sarvo.Core.RoundMode.Reef));
        store.Save();

        // the second tile's Equip button, then the pointer away so no button is lit
        var first = Sarvo.Runtime.DrawingKit.GalleryTileOrigin(0);
        var second = Sarvo.Runtime.DrawingKit.GalleryTileOrigin(1);
        int equipX = (int)second.X + 186, equipY = (int)second.Y + 196;
        game.Play(4, $"""
            sleep 1
            click {equipX} {equipY}
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen 'boat gallery'");
        var equipped = Png.Read(game.Screenshot);
        Assert.Equal("1", game.Store().GetString(Sarvo.Runtime.SaveKeys.BoatKey, "0"));

        // the same save opened afresh
        var fresh = FreshShot(dir, "boat gallery");

        // the boat left (its Equip button back) and the boat taken (gold edge, Equipped)
        Assert.Equal(0, equipped.Differing(fresh, (int)first.X, (int)first.Y, 372, 220));
        Assert.Equal(0, equipped.Differing(fresh, (int)second.X, (int)second.Y, 372, 220));
    }

    [Fact]
    public void AFishSoldAtTheMarketShowsOnItsCardAndTheWalletAtOnce()
    {
        // a save with two fish of the first species and one of the second in stock
        var shop = new Sarvo.Core.RodShop();
        var market = new Sarvo.Core.FishMarket(_ => true);
        string first = Sarvo.Runtime.SarvoCatalog.Id(0), second = Sarvo.Runtime.SarvoCatalog.Id(1);
        foreach (var id in new[] { first, first, second })
            Assert.True(market.RecordLanding(Sarvo.Core.RoundMode.Arcade, id));
        var store = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        store.SetString(Sarvo.Runtime.SaveKeys.RodShopKey, market.Serialize(shop));
        store.Save();

        // the first card's Sell button, then the pointer away so no button is lit
        var sell = Sarvo.Runtime.FishMarketScreen.SellRect(0);
        game.Play(4, $"""
            sleep 1
            click {(int)(sell.X + sell.W / 2)} {(int)(sell.Y + sell.H / 2)}
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen market");
        var sold = Png.Read(game.Screenshot);
        var after = new Sarvo.Core.FishMarket(_ => true);
        var afterShop = new Sarvo.Core.RodShop();
        after.Load(game.Store().GetString(Sarvo.Runtime.SaveKeys.RodShopKey), afterShop, false, false);
        Assert.True(after.Count(first) == 1 && afterShop.Coins == shop.Coins + 1, "the click did not sell the fish");

        // the same save opened afresh
        var fresh = FreshShot(dir, "market");

        // the first card's stock and the wallet
        Assert.Equal(0, sold.Differing(fresh, 72, 120, 278, 455));
        Assert.Equal(0, sold.Differing(fresh, 1000, 70, 200, 35));
    }

    [Fact]
    public void ACardOpenedForAnotherPlaceShowsThatPlace()
    {
        // the harbor's card closed with Escape (the ring stays on the harbor's pin), the ring walked on to the first
        // stop's pin and its card opened
        game.Play(4, """
            sleep 1
            xdotool key Escape; sleep 0.3
            xdotool key Tab; sleep 0.3
            xdotool key Return; sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen 'station details'");
        var walked = Png.Read(game.Screenshot);

        // the map opened afresh on the first stop, its card opened from the footer's Details button
        game.Play(3, """
            sleep 0.5
            click 852 656
            sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen 'voyage map'");
        var direct = Png.Read(game.Screenshot);

        // the card above its buttons (the keys leave a ring on Set Sail): its plaque, picture, objective and species
        Assert.Equal(0, walked.Differing(direct, 100, 100, 1080, 410));
    }

    [Fact]
    public void APinHoveredOnTheMapAtRestLightsAtOnce()
    {
        // the map at rest kept as a picture, then the pointer rests on the first stop's badge (its place
        // in a window of the play tests' size, the map opened on that stop)
        const int badgeX = 313, badgeY = 276;
        game.Play(3, $"""
            sleep 1
            point {badgeX} {badgeY}
            sleep 1
            """, options: "--screen 'voyage map'");
        var hovered = Png.Read(game.Screenshot);

        // the same map with the pointer elsewhere
        var resting = FreshShot(dir, "voyage map");
        Assert.True(hovered.Differing(resting, badgeX - 20, badgeY - 20, 40, 40) > 200, "the hovered badge did not light");
        Assert.Equal(0, hovered.Differing(resting, 0, 0, 240, 720));
    }

    [Fact]
    public void AScreenWhosePictureWasLetGoComesBackWhole()
    {
        // five window pictures in turn, one more than are held (the codex, the harbor, the map, a place's
        // card, the Quit question), so the codex's, shown least recently, is let go; then the codex again
        game.Play(7, $"""
            sleep 1
            xdotool key Escape; sleep 0.5
            click {GameSpots.HomeVoyageMap}; sleep 0.6
            click {GameSpots.MapDetails}; sleep 0.6
            xdotool key Escape; sleep 0.5
            xdotool key Escape; sleep 0.5
            xdotool key Escape; sleep 0.5
            xdotool key Escape; sleep 0.5
            click {GameSpots.HomeCodex}; sleep 0.3
            point 5 5
            sleep 1
            """, options: "--screen codex");
        var back = Png.Read(game.Screenshot);

        var fresh = FreshShot(dir, "codex");
        Assert.Equal(0, back.Differing(fresh));
    }

    /// <summary>The named screen of the test's save, in a run of its own, after a few frames.</summary>
    Png FreshShot(string dir, string screen)
    {
        string shot = Path.Combine(dir, "fresh.png");
        // the pointer rests in a corner, as the runs it is compared with leave it, so nothing under it lights
        var run = XSession.Run($"xdotool mousemove 5 5; exec dotnet {XSession.Quote(XSession.GameDll)} --window {GameSpots.Window} --screen {XSession.Quote(screen)} --frames 5 " +
                               $"--screenshot {XSession.Quote(shot)} --data-dir {XSession.Quote(game.DataDir)}", TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Png.Read(shot);
    }
}
