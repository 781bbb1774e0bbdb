/*
 * Builds a node with the owl's rig and a dust effect under it, and hands both to the
 * KaeporaGaebora component.
 */
namespace Tillhaven.Content;

/// <summary>The guide owl.</summary>
public static class OwlTemplates
{
    public static Template<KaeporaGaebora> Owl { get; } = new("Owl", () =>
    {
        var node = new Node("Owl");
        var rig = OwlModel.Build();
        var dust = Puffs.Dust();
        node.AddChild(rig.Node);
        node.AddChild(dust.Node);
        return node.Add(new KaeporaGaebora { Animator = rig, DustFX = dust });
    });
}
