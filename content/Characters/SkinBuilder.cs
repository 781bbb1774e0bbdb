/*
 * Assembles a figure from an Outfit and gathers its parts into one HumanSkin component on the root
 * node. Build gets a rig from the HumanBody, hangs tools, rod, bag and bike on it, and adds sound,
 * animation and effects. AddTools runs twice on the same holders, once for the outfit's own tools
 * and once for the golden set, so both sets exist side by side and start hidden. The small helpers
 * at the end return the node or component they set up, so that calls can be chained.
 */
namespace Tillhaven.Content;

/// <summary>
/// Makes an outfit into a skin: the figure with both sets of tools, the rod, the bike and the effects.
/// </summary>
public sealed class SkinBuilder(Outfit outfit)
{
    internal const string SeedBagHolder = "SeedBagHolder";

    private readonly HumanBody _body = new(outfit);
    private readonly BikeModel _bike = new(outfit.Bike);
    /// <summary>
    /// An outfit whose Tools is null gets the plain set.
    /// </summary>
    private readonly ToolSet _tools = outfit.Tools is { } paint ? ToolSet.Painted(paint) : ToolSet.Plain;

    public HumanSkin Build()
    {
        var rig = _body.Build();
        var root = rig.Root;
        // Of the tools, only the scythe hangs from this turned grip; the watering can and the rod
        // go straight on the hand and so are not pitched with it.
        var grip = Turned(rig.RightHand.AddChild(Joints.Grip), Joints.CarryPitch);
        var bagHolder = rig.LeftHand.AddChild(SeedBagHolder, new Vector3(0.14f, 0.08f, 0.1f));
        // Made ahead of the skin because the initializer below reads it several times: Tools,
        // FX_Water and FX_Seed point into this set, while the golden one is handed over through
        // SuperFarmerMode alone.
        var plain = AddTools(rig, grip, bagHolder, _tools);
        var rod = Hidden(rig.RightHand.AddModel("FishingRod", GearModels.FishingRod).Node);
        var (bike, wheels) = _bike.AddTo(rig.Figure);
        var stride = AddMotion(root);
        return root.Add(new HumanSkin
        {
            ID = outfit.ID,
            Animator = stride.Animator,
            SMRenderer = rig.Suit,
            NormalColor = outfit.Trousers,
            UseSuperFarmerColor = true,
            Bike = bike,
            BikeWheels = wheels,
            BikeSpeed = stride.Slipstream.Node,
            NormalFarmerModer = plain,
            SuperFarmerMode = AddTools(rig, grip, bagHolder, ToolSet.Golden),
            Tools = [new(plain.SeedBag), new(plain.WaterCan), new(plain.Sycthe)],
            FX_Water = plain.WaterFX,
            FX_Seed = plain.SeedFX,
            FX_Slash = [AddSlash(root)],
            FX_SuperFarmer = root.AddChild("Transformation", Vector3.UnitY).Add(FarmerEffects.Transformation()),
            FXTrigger = root.Add(new FXTrigger()),
            AnimatorCallingMethods = root.Add(new AnimatorCallingMethods()),
            WateringCanRoot = root.AddChild("WateringCanRoot", new Vector3(0, 1.1f, 0.4f)),
            FishingRod = rod,
            RodTip = rod.AddChild("RodTip", GearModels.RodTip),
            LeftHand = rig.LeftHand,
            SyntheWaypointBase = grip,
            SyntheWaypointIdle = Turned(rig.RightHand.AddChild("ScytheRest", new Vector3(0, -0.5f, 0)), -99, 180),
            WorkerBag =
                Hidden(rig.Chest.AddModel("WorkerBag", GearModels.WorkerBag, new Vector3(0, 0.25f, -0.26f)).Node),
        });
    }

    /// <summary>
    /// The Animator and the slipstream are created inside the initializer, and Build reads them
    /// back from the returned Stride, so both have to be filled here.
    /// </summary>
    private static Stride AddMotion(Node root)
    {
        root.Add(new PlayerSoundController());
        root.Add(new HumanSoundBridge());
        return root.Add(new Stride
        {
            Animator = root.Add(new Animator(FarmerClips.Set)),
            Dust = root.AddChild("Footfall", new Vector3(0, 0.08f, -0.3f)).Add(Puffs.Footfall()),
            Slipstream =
                Hidden(root.AddChild("Slipstream", new Vector3(0, 1.1f, -0.4f))).Add(FarmerEffects.Slipstream()),
        });
    }

    // The effects hang beside the tools and not on them, so that what is in the air still lands when one is put away.
    private static FarmerModePatcher AddTools(HumanRig rig, Node grip, Node bagHolder, ToolSet tools)
    {
        // Chooses the golden variant of the water and seed effects, and makes Tool add glitter.
        bool isGolden = tools == ToolSet.Golden;
        var can = Tool(rig.RightHand, "WateringCan", tools.WateringCan);
        // The drips hang on the can and vanish with it, unlike the Water effect below, which
        // applies the same spout offset from the hand.
        var droplet = can.AddChild("Droplet", tools.Spout);
        can.Add(new WateringCan { Droplet = droplet, Sys = droplet.Add(FarmerEffects.Drips()) });
        return new FarmerModePatcher(
            Tool(grip, "Scythe", tools.Scythe),
            Tool(bagHolder, "SeedBag", tools.SeedBag),
            can,
            Fading(rig.RightHand.AddChild("Water", tools.Spout).Add(FarmerEffects.Water(isGolden))),
            Fading(rig.Root.AddChild("Seeds", new Vector3(0.1f, 1.15f, 0.7f)).Add(FarmerEffects.Seeds(isGolden))));

        Node Tool(Node holder, string name, Mesh mesh)
        {
            var tool = Hidden(holder.AddModel(name, mesh).Node);
            // A child of the tool, at the middle of its mesh, so the glitter is shown and hidden
            // with it.
            if (isGolden)
                tool.AddChild("Glitter", mesh.Bounds.Center).Add(FarmerEffects.Glitter());
            return tool;
        }
    }

    // The slash turns about its own y from swing to swing, so that axis is laid along the way the farmer faces.
    private static Node AddSlash(Node root)
    {
        // The tilt of 90 sits on the parent, which leaves the child's own angles free for
        // SlashRotation. Only the child is hidden and returned; SlashRoot stays active.
        var slash = Turned(root.AddChild("SlashRoot", new Vector3(0, 0.8f, 0.1f)), 90).AddChild("Slash");
        slash.Add(new SlashRotation { Sys = slash.Add(FarmerEffects.Swoosh()) });
        return Hidden(slash);
    }

    private static SmoothFXActivation Fading(ParticleEmitter emitter) =>
        emitter.Node.Add(new SmoothFXActivation { Systems = [emitter] });

    /// <summary>
    /// Replaces the node's angles, roll included, and does not add to what was there.
    /// </summary>
    private static Node Turned(Node node, float pitch, float yaw = 0)
    {
        node.LocalAngles = new Vector3(pitch, yaw, 0);
        return node;
    }

    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }
}
