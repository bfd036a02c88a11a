namespace Sarvo.Desktop.Tests;

/// <summary>
/// Pictures are decoded in the background and reach the GPU when first drawn; a picture whose header
/// reads but whose body does not decode draws nothing in its place, and the game plays on.
/// </summary>
public sealed class PictureLoadTests
{
    const string Harbor = "assets/SarvoArt/WorldUIV1/sunlit-reef.png";

    [Fact]
    public void APictureThatDoesNotDecodeLeavesItsPlaceAndTheGamePlaysOn()
    {
        XSession.RequireTools();
        string dir = XSession.NewTempDir();
        try
        {
            string game = Path.Combine(dir, "game");
            CopyFolder(AppContext.BaseDirectory, game);
            string picture = Path.Combine(game, Harbor);
            var body = File.ReadAllBytes(picture);
            // keep the header (its size is read up front) and spoil everything after it
            for (int i = 33; i < body.Length; i++)
                body[i] = 0x5A;
            File.WriteAllBytes(picture, body);

            var spoiled = Shoot(Path.Combine(game, "Sarvo.Desktop.dll"), Path.Combine(dir, "spoiled"));
            var whole = Shoot(XSession.GameDll, Path.Combine(dir, "whole"));

            // the harbor picture fills the screen behind the home menu: without it that area changes,
            // but it is not painted over by a blank white quad either
            Assert.True(Differing(spoiled, whole) > spoiled.Width * spoiled.Height / 10, "the spoiled picture was drawn anyway");
            Assert.True(White(spoiled) <= White(whole) + spoiled.Width * spoiled.Height / 50, "the spoiled picture drew as a white block");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    static Png Shoot(string dll, string work)
    {
        Directory.CreateDirectory(work);
        string shot = Path.Combine(work, "shot.png");
        var run = XSession.Run($"exec dotnet {XSession.Quote(dll)} --frames 20 --screen home --screenshot {XSession.Quote(shot)} " +
                               $"--data-dir {XSession.Quote(Path.Combine(work, "data"))}", TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot\n{run.Output}\n{run.Errors}");
        return Png.Read(shot);
    }

    static int Differing(Png a, Png b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var (r1, g1, b1) = a[x, y];
            var (r2, g2, b2) = b[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 48) n++;
        }
        return n;
    }

    static int White(Png p)
    {
        int n = 0;
        for (int y = 0; y < p.Height; y++)
        for (int x = 0; x < p.Width; x++)
        {
            var (r, g, b) = p[x, y];
            if (r > 245 && g > 245 && b > 245) n++;
        }
        return n;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
