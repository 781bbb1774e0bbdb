/*
 * Keeps one bar for each crop in the barn's PurseDico, made at the first Refresh that meets the
 * crop and reused afterwards. Until Init has given it a barn, Refresh and UpdatePos do nothing.
 */
namespace Tillhaven.Game;

/// <summary>The stock bars that float over a barn, one for each of its crops.</summary>
public sealed class BarnHUD : Component
{
    private readonly Dictionary<CropData, BarnHUDBar> _barDico = [];
    private Barn? _connectedBarn;

    public required Template<BarnHUDBar> BarTemplate { get; init; }

    public required Node BarRoot { get; init; }

    public void Init(Barn barn) => _connectedBarn = barn;

    public void Refresh()
    {
        if (_connectedBarn is not { } barn)
            return;

        foreach (var (crop, _) in barn.PurseDico)
        {
            if (!_barDico.TryGetValue(crop, out var bar))
                _barDico[crop] = bar = BarTemplate.Instantiate(BarRoot);
            bar.Refresh(crop, barn);
        }
    }

    public void UpdatePos()
    {
        // Depth is zeroed because only the anchor's place on the screen matters.
        if (_connectedBarn is { UIPoint.Position: var anchor })
            Node.Position = CameraRig.Instance.Camera.WorldToScreen(anchor).WithZ(0);
    }

    /// <summary>
    /// Null until a Refresh has made that crop's bar.
    /// </summary>
    public Node? GetIconPosForCrop(CropData crop) => _barDico.GetValueOrDefault(crop)?.Picto.Node;
}
