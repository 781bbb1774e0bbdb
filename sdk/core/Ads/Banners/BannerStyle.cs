/*
 * Holds a banner's position and strip colour, and raises PropertyChanged through one shared setter
 * path when a value differs.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Vorn.Sdk.Ads;

/// <summary>A banner's look, which announces its changes.</summary>
public sealed class BannerStyle() : IBannerStyle, INotifyPropertyChanged
{
    public BannerStyle(IReadOnlyBannerStyle original)
        : this() => (Position, BackgroundColor) = (original.Position, original.BackgroundColor);

    public event PropertyChangedEventHandler? PropertyChanged;

    public BannerPosition Position { get; set => Change(ref field, value); }

    public Color BackgroundColor { get; set => Change(ref field, value); }

    private void Change<T>(ref T stored, T value, [CallerMemberName] string property = "")
    {
        // An equal value ends here, so setting Bottom on a banner already at Bottom sends nothing
        // to the provider.
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        // Stored before the event, because the listener reads the style itself.
        stored = value;
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(property));
    }
}
