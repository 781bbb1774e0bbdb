namespace Vorn.Sdk.Privacy;

/// <summary>Why a privacy flow runs.</summary>
public enum FlowRunReason
{
    FirstRun,
    NewPolicy,
    ExpiredPolicy,
    ManualCall,
}
