namespace Tillhaven.Engine;

/// <summary>Keeps its node square to the main camera, so that what is flat in x and y is seen from the front.</summary>
public sealed class Billboard : Component, ILateUpdatable
{
    public void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }

    protected override void OnEnable() => LateUpdate();
}
