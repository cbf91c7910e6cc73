namespace Railguard;

/// <summary>The onboarding record, saved as "Onboard": the board to show next, or −1 once onboarding is finished.</summary>
public sealed class OnBoardData
{
    /// <summary>Index of the board to show next; −1 when finished.</summary>
    public int step;
}
