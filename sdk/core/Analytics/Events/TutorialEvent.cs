/*
 * Reports the start, completion and failure of tutorial steps under names that share the step
 * number. They are filed under the same category as level progress, but derive directly from
 * AnalyticsEvent and so carry no level id.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>The start or the end of a tutorial step.</summary>
public abstract class TutorialEvent(int tutorialStep) : AnalyticsEvent(Analytics.EventCategory.progression_event)
{
    public int TutorialStep => tutorialStep;
}

public sealed class TutorialStepStarted(int tutorialStep, long gameplayTime) : TutorialEvent(tutorialStep)
{
    public long GameplayTime => gameplayTime;

    /// <summary>
    /// Step 2 begun at 40 gives "Tutorial:2:Started" with the value 40.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Tutorial:{TutorialStep}:Started", GameplayTime);
}

public sealed class TutorialStepComplete(int tutorialStep, long stepDuration) : TutorialEvent(tutorialStep)
{
    public long StepDuration => stepDuration;

    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Tutorial:{TutorialStep}:Completed", StepDuration);
}

/// <summary>
/// Unlike the start and the completion, a failure carries no time.
/// </summary>
public sealed class TutorialStepFailed(int tutorialStep) : TutorialEvent(tutorialStep)
{
    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Tutorial:{TutorialStep}:Failed");
}
