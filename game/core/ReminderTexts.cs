namespace Tillhaven.Game;

/// <summary>The wording of the notifications, in the player's language. Each subject has several.</summary>
public static class ReminderTexts
{
    public const int TreeTexts = 3;
    public const int AnimalTexts = 4;
    public const int BarnTexts = 6;

    /// <summary>A translation may say the same under every key, so the search for another text must end.</summary>
    private const int MostRedraws = 20;

    private static readonly Func<string>[] Subjects =
        [GetRandomTreeLocNotif, GetRandomAnimalLocNotif, GetRandomBarnLocNotif];

    public static string FreeChest => LocalizationManager.Instance.Localize("NotifFC1");

    public static string GetRandomTreeLocNotif() => Draw("NotifTree", TreeTexts);

    public static string GetRandomAnimalLocNotif() => Draw("NotifAnimal", AnimalTexts);

    public static string GetRandomBarnLocNotif() => Draw("NotifBarn", BarnTexts);

    /// <summary>Two different texts, on any subjects.</summary>
    public static (string First, string Second) DrawPair()
    {
        var (first, second) = (GetRandomLocNotif(), GetRandomLocNotif());
        for (int redraws = 0; second == first && redraws < MostRedraws; redraws++)
            second = GetRandomLocNotif();
        return (first, second);
    }

    private static string GetRandomLocNotif() => Dice.Game.Pick(Subjects)();

    private static string Draw(string key, int count) =>
        LocalizationManager.Instance.Localize($"{key}{Dice.Range(1, count + 1)}");
}
