/*
 * Builds the cells of a field and the bursts that go with working them. A cell is one node that
 * carries its trigger, its soil mesh and its FieldCell, with a child to hold the plant. Every cell
 * is given the same Puff template, while Chaff makes a new template at each call, for the colour
 * it is given.
 */
namespace Tillhaven.Content;

/// <summary>A field's cells, and what flies off them as they are worked.</summary>
public static class FieldTemplates
{
    private static readonly ParticleStyle Clods = new()
    {
        Mesh = ParticleLumps.Ball,
        Material = Material.Default,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.DrySoil, Palette.WetSoil, Palette.LeafLight],
        Lifetime = (0.35f, 0.5f),
        Size = (0.1f, 0.18f),
        SizeOverLife = [1, 1, 0],
        Area = new Vector3(0.25f, 0, 0.25f),
        Spread = (10, 35),
        Speed = (2.5f, 3.8f),
        Gravity = 14,
        Spin = (90, 240),
    };

    /// <summary>
    /// Mesh, material, tumbling and the shrink at the end come from Clods, so a change there
    /// reaches the leaves too. It must stay below Clods, because static initializers run in textual
    /// order.
    /// </summary>
    private static readonly ParticleStyle Clippings = Clods with
    {
        Lifetime = (0.5f, 0.8f),
        Size = (0.22f, 0.36f),
        Stretch = new Vector3(0.45f, 0.15f, 1),
        Area = new Vector3(0.25f, 0.3f, 0.25f),
        Spread = (10, 60),
        Speed = (3.5f, 5.5f),
        Gravity = 9,
        Drag = 2,
        Spin = (240, 520),
    };

    private static readonly Template Puff = new("Puff", () => Bursts.Of(Clods, 3, EffectEnding.Deactivate));

    public static Template<FieldCell> Cell { get; } = new("FieldCell", () =>
    {
        var node = new Node("FieldCell") { Layer = Layers.Detection };
        node.Add(new BoxCollider { Size = new Vector3(0.9f, 0.5f, 0.9f), IsTrigger = true });
        return node.Add(new FieldCell
        {
            FieldRoot = node.Add(new MeshRenderer(TerrainModels.Soil) { CastsShadows = false }),
            PlantRoot = node.AddChild("PlantRoot"),
            ChangeStateParticles = Puff,
        });
    });

    /// <summary>The leaves that fly when a plant of this colour is cut.</summary>
    public static Template Chaff(Color color)
    {
        // Made once per call, outside the factory, so the bursts of one template share it.
        var style = Clippings with { Colors = [color, Palette.Leaf, Palette.LeafLight] };
        return new Template("Chaff", () => Bursts.Of(style, 6, height: 0.5f));
    }
}
