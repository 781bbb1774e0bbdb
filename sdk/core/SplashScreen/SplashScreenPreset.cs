namespace VornGames.SplashScreen;

/// <summary>One cut of the logo's animation: its state in the animator, its length and its sound.</summary>
public sealed record SplashScreenPreset(string State, float Seconds, SoundSource Sound);
