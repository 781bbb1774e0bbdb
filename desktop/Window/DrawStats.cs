namespace Tillhaven.Desktop;

/// <summary>What one frame cost to draw. The counts are of the scene with its shadows, without the interface.</summary>
public readonly record struct DrawStats(double Milliseconds, int Triangles, int DrawCalls);
