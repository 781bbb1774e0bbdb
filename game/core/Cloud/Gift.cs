using System.Globalization;

namespace Tillhaven.Game;

/// <summary>What an inbox holds. A gift is given once for each new <paramref name="Stamp"/>.</summary>
public sealed record Gift(int HC, bool Cat, bool Dog, string Stamp)
{
    private const string NoStamp = "Empty";

    public bool IsEmpty => HC <= 0 && !Cat && !Dog;

    public static Gift From(CloudDocument inbox) => new(
        int.TryParse(inbox.TextOf(nameof(HC)), CultureInfo.InvariantCulture, out int gems) ? gems : 0,
        inbox.ContainsKey(nameof(Cat)),
        inbox.ContainsKey(nameof(Dog)),
        inbox.TextOf(nameof(Stamp)) is { Length: > 0 } stamp ? stamp : NoStamp);
}
