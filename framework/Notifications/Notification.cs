namespace Tillhaven.Framework;

/// <summary>A message for a player who is away.</summary>
/// <param name="Time">When it is first due, in local time.</param>
public sealed record Notification(string Title, string Text, DateTime Time, bool RepeatsEveryDay, int Badge = 1);
