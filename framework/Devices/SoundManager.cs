namespace Tillhaven.Framework;

/// <summary>Switches for the effects and the music, and what a new save has them set to.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const float MutedDecibels = -140;

    /// <summary>The level of the effects while they are on, in decibels.</summary>
    public float SFXMasterVolume { get; init; } = 8.6f;

    /// <summary>The level of the music while it is on, in decibels.</summary>
    public float MusicMasterVolume { get; init; }

    public bool SoundActiveByDefault { get; init; } = true;

    public bool MusicActiveByDefault { get; init; } = true;

    /// <summary>One special effect that interface controls can play.</summary>
    public SoundSource? GPEAudioSource { get; init; }

    public void MuteSound() => Mixer.SetDecibels(MixerGroup.Effects, MutedDecibels);

    public void UnmuteSound() => Mixer.SetDecibels(MixerGroup.Effects, SFXMasterVolume);

    public void MuteMusic() => Mixer.SetDecibels(MixerGroup.Music, MutedDecibels);

    public void UnmuteMusic() => Mixer.SetDecibels(MixerGroup.Music, MusicMasterVolume);

    public void PlayGPESound() => GPEAudioSource?.Play();
}
