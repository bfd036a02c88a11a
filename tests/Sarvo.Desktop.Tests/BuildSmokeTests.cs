/*
 * Passes once the test assembly builds, loads and has a name.
 */
namespace Sarvo.Desktop.Tests;

public class BuildSmokeTests
{
    [Fact]
    public void ProjectLoads() => Assert.NotNull(typeof(BuildSmokeTests).Assembly.GetName().Name);
}
