using System.Diagnostics;

namespace Sarvo.Desktop.Tests;

public sealed class BoundedProcessTests
{
    static ProcessStartInfo Bash(string script)
    {
        var psi = new ProcessStartInfo("bash");
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        return psi;
    }

    [Fact]
    public void AScriptEndsWithItsOwnOutputThoughAProgramItLeftBehindStillHoldsIt()
    {
        // the program left behind writes once the script is long over: a run that waited for the end of the output would have it
        var run = BoundedProcess.Run(Bash("echo said; echo told >&2; (sleep 15; echo late) & exit 3"), TimeSpan.FromSeconds(60));

        Assert.True(run.Finished);
        Assert.Equal(3, run.ExitCode);
        Assert.Equal("said\n", run.Output);
        Assert.Equal("told\n", run.Errors);
    }

    [Fact]
    public void AScriptThatRunsTooLongIsStoppedWithWhatItWrote()
    {
        var run = BoundedProcess.Run(Bash("echo started; exec sleep 60"), TimeSpan.FromSeconds(1));

        Assert.False(run.Finished);
        Assert.Equal("started\n", run.Output);
    }
}
