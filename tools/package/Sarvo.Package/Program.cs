/*
 * Drives the packaging run from the command line to the exit status. Make reads the options, then
 * takes the chosen targets one at a time through publishing, layout and packing, and reads each
 * finished archive back from disk to check it. Problems found in an archive are printed and
 * counted so that the remaining targets still get their turn, whereas a PackageException ends the
 * run at once. The Linux package is played only after every checked archive has passed.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Sarvo.Package;

/// <summary>
/// Makes the release packages in out/packages/: publishes each target, lays it out, packs it and
/// checks what was packed. "--only linux-x64,windows-x64" limits the targets; "--check" only checks
/// archives already made; "--run-linux" also unpacks the Linux package elsewhere and plays it.
/// </summary>
public static class Program
{
    /// <summary>
    /// Only PackageException is turned into a one-line message and status 1; an exception of
    /// another type leaves Main unhandled, with its stack trace.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            return Make(args);
        }
        catch (PackageException e)
        {
            Console.Error.WriteLine($"package: {e.Message}");
            return 1;
        }
    }

    static int Make(string[] args)
    {
        string repo = FindRepo();
        string output = Path.Combine(repo, "out", "packages");
        Target[] targets = Target.All;
        bool checkOnly = false, runLinux = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard demands a value after the option, so a trailing "--only" falls through
                // to the default case and is reported as an unknown option.
                case "--only" when i + 1 < args.Length:
                    string[] names = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    // Names must match exactly, case included: "Linux-x64" is refused.
                    if (names.FirstOrDefault(n => Target.All.All(t => t.Name != n)) is { } unknown)
                        throw new PackageException($"no target {unknown}; the targets are {string.Join(", ", Target.All.Select(t => t.Name))}");
                    // Filtering Target.All keeps its order and drops repeats:
                    // "windows-x64,linux-x64,linux-x64" gives linux-x64, then windows-x64.
                    targets = Target.All.Where(t => names.Contains(t.Name)).ToArray();
                    break;
                case "--out" when i + 1 < args.Length:
                    // A relative folder is resolved against the current directory, not the
                    // repository.
                    output = Path.GetFullPath(args[++i]);
                    break;
                case "--check":
                    checkOnly = true;
                    break;
                case "--run-linux":
                    runLinux = true;
                    break;
                default:
                    throw new PackageException($"unknown option {args[i]}; use --only NAMES, --out DIR, --check, --run-linux");
            }
        }

        string version = Version(repo);
        // Taken once before the loop, so all targets of a run carry the same UTC date, and the
        // invariant culture keeps the machine's own calendar out of it.
        string date = DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(output);
        int failed = 0;
        foreach (var target in targets)
        {
            string archive = Path.Combine(output, target.ArchiveName(version));
            if (!checkOnly)
            {
                string work = Path.Combine(repo, "out", "work", target.Name);
                // Clears publish and stage together, so no file from an earlier run can end up in
                // this package.
                if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
                string published = Path.Combine(work, "publish"), stage = Path.Combine(work, "stage");
                Console.WriteLine($"package: publishing {target.Name}");
                Publisher.Publish(repo, target, published);
                Directory.CreateDirectory(stage);
                Layout.Make(target, published, Path.Combine(repo, "assets", "icon"), Path.Combine(repo, "tools", "package", "icon"), version, date, stage);
                Archive.Pack(stage, archive);
            }
            // With --check nothing has been built, so a missing archive stops the run here instead
            // of counting as a failed target.
            if (!File.Exists(archive)) throw new PackageException($"{archive} is not there to check");
            var problems = PackageCheck.Problems(target, version, Archive.Read(archive));
            foreach (string problem in problems) Console.Error.WriteLine($"package: {target.Name}: {problem}");
            // Counts targets, not problems: three problems in one archive add one.
            if (problems.Count > 0) failed++;
            else Console.WriteLine($"package: {archive} ({new FileInfo(archive).Length / 1024} KiB) checked");
        }
        // Looks in Target.All, not in the chosen targets, so with "--only windows-x64" it plays a
        // Linux archive that is already in the output folder.
        if (runLinux && failed == 0)
        {
            var linux = Target.All.Single(t => t.System == TargetSystem.Linux);
            LinuxRun.Play(Path.Combine(output, linux.ArchiveName(version)), linux.TopFolder(version));
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The game's version, as Directory.Build.props stamps every assembly with it.</summary>
    static string Version(string repo) =>
        XDocument.Load(Path.Combine(repo, "Directory.Build.props")).Descendants("Version").Single().Value;

    static string FindRepo()
    {
        // Climbs from the program's own folder, so the current directory does not matter; Parent
        // is null at the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln"))) return dir.FullName;
        throw new PackageException($"no Sarvo.sln above {AppContext.BaseDirectory}");
    }
}
