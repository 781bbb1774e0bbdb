namespace Vorn.Sdk.Configuration;

/// <summary>One step of a <see cref="PropertyPath"/>.</summary>
public abstract record PathPart
{
    public sealed record Name(string Text) : PathPart;

    public sealed record Index(int Position) : PathPart;

    public sealed record Key(string Text, bool IsString) : PathPart;
}
