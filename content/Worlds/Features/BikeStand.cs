/*
 * Sets a slowly turning bike on a podium, using the node, dock and root that the inherited Prepare
 * returns, and hands dock and root to the BikeSpot that offers the trial.
 */
namespace Tillhaven.Content;

/// <summary><c>bike</c>: a shelter, and before it the bike, which can be tried and rented.</summary>
public sealed class BikeStand : TrialPlace
{
    private const float TurnSpeed = 30;

    private static BikeModel Model => field ??= new BikeModel(Palette.Red);

    public override void Build(ParcelSite site)
    {
        var (node, dock, root) = Prepare(site, "BikeSpot", TrialModels.BikeShelter, new Vector2(2.3f, 0.6f));
        node.AddModel("Podium", TrialModels.Podium);
        // The podium hangs from node, not root, so the scale and the Rotator below leave it alone.
        root.LocalPosition = Vector3.UnitY * TrialModels.PodiumHeight;
        root.LocalScale = new Vector3(1.25f);
        root.Add(new Rotator { Axis = Vector3.UnitY, Speed = TurnSpeed });
        Model.AddTo(root).Bike.SetActive(true);
        node.Add(new BikeSpot { DockingPoint = dock, Root = root, PopupTemplate = TrialPopups.Bike });
    }
}
