namespace Tillhaven.Content;

/// <summary>Fades a picture away while the consent form is open, so that no corner of it peeps out behind.</summary>
public sealed class FadeBehindConsentForm : Component, IUpdatable
{
    private const float FadeSeconds = 0.15f;

    public required Graphic Picture { get; init; }

    public void Update()
    {
        bool isFormOpen = Scenes.PersistentRoot.GetInChildren<ConsentForm>() != null;
        float change = (isFormOpen ? -1 : 1) * Time.UnscaledDelta / FadeSeconds;
        Picture.Alpha = Scalars.Clamp01(Picture.Alpha + change);
    }
}
