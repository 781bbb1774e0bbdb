namespace Tillhaven.Content;

/// <summary>The player, a worker, and what the farm scene needs in order to dress and steer people.</summary>
public static class CharacterTemplates
{
    private const float PlayerSpeed = 7.5f;
    private const float PlayerScale = 1.15f;
    private const float PlayerTurnSpeed = 900;
    private const float WorkerSpeed = 2.2f;
    private const float WorkerTurnSpeed = 600;

    /// <summary>See-through, so that the farm shows through the stick wherever the thumb puts it.</summary>
    private const float StickAlpha = 0.75f;

    /// <summary>Registers every skin as a resource, and gives the node of their loader.</summary>
    public static Node Loader()
    {
        foreach (var outfit in Outfits.Skins)
        {
            Resources.Register(
                SkinsLoader.PathOf(outfit.ID), () => new Template<HumanSkin>(outfit.ID, new SkinBuilder(outfit).Build));
        }

        return new Node("SkinsLoader").Add(new SkinsLoader { ShippedIDs = [.. Outfits.Skins.Select(skin => skin.ID)] })
            .Node;
    }

    public static PlayerController Player()
    {
        var node = new Node("Player") { Tag = Tags.Leader, Layer = Layers.Character };
        node.Add(new CapsuleCollider { Center = Vector3.UnitY });
        return node.Add(new PlayerController
        {
            Rigidbody = node.Add(new Body()),
            SkinRoot = node.AddChild(new Node("SkinRoot") { LocalScale = new Vector3(PlayerScale) }),
            MiniMapDot = node.AddChild(MapCells.FarmerPin()),
            BaseSpeed = PlayerSpeed,
            BikeSpeedMultiplier = 1.7f,
            BikeWheelSpeed = 5.5f,
            MaxAngularSpeed = PlayerTurnSpeed,
            NormalFarmerMode = new FarmerMode(),
            SuperFarmerMode = new FarmerMode
            {
                FarmerColor = Palette.Coin,
                BoundSeed = new Vector3(2.4f),
                BoundWater = new Vector3(3.2f, 2, 2),
                SlashingSpeed = 1.5f,
            },
            CamSuperFarmerPreset = new CameraRig.CameraPreset(yaw: 0, pitch: 25, height: 1.3f, distance: 14),
        });
    }

    /// <summary>A worker who is not hired yet, and so is hidden and has no skin.</summary>
    public static WorkerController Worker()
    {
        var node = new Node("Worker") { IsActiveSelf = false, LocalRotation = Rotations.FromYaw(180) };
        return node.Add(new WorkerController
        {
            Rigidbody = node.Add(new Body()),
            SkinRoot = node.AddChild("SkinRoot"),
            CollectRoot = node.AddChild("CollectRoot", Vector3.UnitY),
            SpeedUnit = WorkerSpeed,
            MaxAngularSpeed = WorkerTurnSpeed,
        });
    }

    /// <summary>The stick's picture, on a canvas behind the HUD.</summary>
    public static Node Joystick(PlayerController player)
    {
        var canvas = Canvas.Create("Joystick", order: -1);
        var ring = canvas.AddIcon("joystick_ring", 230).With(image => image.Alpha = StickAlpha);
        var knob = ring.AddIcon("joystick_knob", 96).With(image => image.Alpha = StickAlpha);
        var group = ring.Node.Add(new ElementGroup { Alpha = 0, BlocksPointer = false });
        return canvas.Node.Add(new JoystickView { Player = player, Ring = group, Knob = knob.Element, Travel = 80 })
            .Node;
    }
}
