namespace CreativeCamera;

/// <summary>What the creative camera starts from.</summary>
public sealed class CameraSettings
{
    /// <summary>The name of the <see cref="ICameraTweakable"/> component that resets the game's camera.</summary>
    public string? CameraType { get; set; }

    /// <summary>In units a second.</summary>
    public float ForwardBackwardSensitivity { get; init; } = 90;

    /// <summary>In units a second.</summary>
    public float UpDownSensitivity { get; init; } = 45;

    /// <summary>In degrees a second.</summary>
    public float YawSensitivity { get; init; } = 45;

    /// <summary>In degrees a second.</summary>
    public float PitchSensitivity { get; init; } = 45;

    /// <summary>The ease of travelling shots.</summary>
    public Ease Ease { get; set; } = Ease.InOutBack;
}
