namespace Tillhaven.Engine;

/// <summary>A component that is called once per frame while it runs.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component that is called once per frame, after every <see cref="IUpdatable"/>.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>A component that is called every <see cref="Time.FixedDelta"/> of game time, before the physics.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
