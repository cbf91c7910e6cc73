/*
 * Steps a fixture several frames without touching its input, so a finger already down stays down;
 * a count of zero or less does nothing.
 */
namespace Hearth.Tests.UI;

internal static class UiFixtureSteps
{
    public static void StepHeld(this UiFixture f, int frames)
    {
        for (int i = 0; i < frames; i++) f.Frame();
    }
}
