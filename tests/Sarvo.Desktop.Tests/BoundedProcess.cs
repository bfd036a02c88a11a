using System.Diagnostics;
using System.Text;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Runs a test's script for at most a given time and keeps what it wrote. Its output is read as it comes and the
/// script's end is the end of the run: a program it left in the background that still holds the output open (a Wine
/// service, a debugger Wine started for a crashed helper) cannot keep the test waiting for the end of that output.
/// </summary>
public static class BoundedProcess
{
    public sealed record Result(bool Finished, int ExitCode, string Output, string Errors);

    /// <summary>How long the output may still come in after the script has ended.</summary>
    static readonly TimeSpan OutputGrace = TimeSpan.FromSeconds(10);

    public static Result Run(ProcessStartInfo psi, TimeSpan timeout)
    {
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        var output = new Collected();
        var errors = new Collected();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => output.Add(e.Data);
        p.ErrorDataReceived += (_, e) => errors.Add(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool finished = p.WaitForExit(timeout);
        if (!finished)
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit(OutputGrace);
        }
        Task.WaitAll([output.Ended, errors.Ended], OutputGrace);
        return new Result(finished, p.HasExited ? p.ExitCode : -1, output.Text, errors.Text);
    }

    sealed class Collected
    {
        readonly StringBuilder text = new();
        readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Ended => ended.Task;

        public string Text
        {
            get { lock (text) return text.ToString(); }
        }

        public void Add(string? line)
        {
            if (line == null)
            {
                ended.TrySetResult();
                return;
            }
            lock (text) text.Append(line).Append('\n');
        }
    }
}
