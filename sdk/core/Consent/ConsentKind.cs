namespace VornGames.Velkor.Privacy;

/// <summary>The four consents that the back ends are told about.</summary>
public enum ConsentKind
{
    TermsAndConditions,
    Tracking,
    AboveRequiredAge,
    AdsTailoring,
}
