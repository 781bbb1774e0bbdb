using System.Globalization;

namespace Tillhaven.Testing;

/// <summary>
/// Gives the test's thread the number, date and text rules of a player's machine until disposed, as a machine set to
/// that language would, and then puts the thread's own back.
/// </summary>
public sealed class ThreadCulture : IDisposable
{
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;
    private readonly CultureInfo _beforeInterface = CultureInfo.CurrentUICulture;

    /// <param name="name">A culture such as de-DE, th-TH or tr-TR.</param>
    public ThreadCulture(string name) =>
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (_before, _beforeInterface);
}
