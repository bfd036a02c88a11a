namespace Sarvo.Runtime;

public partial class SarvoArena
{
    // The sea ambience plugs in here: created at start-up, run while sound is allowed, stepped
    // every frame and cleared of creature sounds when a round starts or ends.

    void CreateSeaAudio()
    {
    }

    void SetSeaRunning(bool running)
    {
    }

    void StepSeaAudio(float dt)
    {
    }

    void ClearSeaEncounter()
    {
    }
}
