namespace DeepDrill.Screens;

/// <summary>Plays a button sound when the control on the same object is clicked.</summary>
public abstract class UIPlayControlSound(int soundIndex) : UIComponent
{
    public int buttonSoundIndex = soundIndex;
    public bool overrideSoundVolume;
    public float overideVolumeBoost = 1;

    protected void Play() => AudioManager.Current?.PlayButtonSound(buttonSoundIndex, overrideSoundVolume, overideVolumeBoost);
}

/// <summary>The click of a button. It comes after the button's action, so that a sound made by that is the one heard.</summary>
public sealed class UIPlayButtonSound() : UIPlayControlSound(AudioManager.ClickButtonSound)
{
    protected override void OnCreate() => Owner.Get<Button>()?.Clicked += Play;
}

/// <summary>The click of a toggle, at every change of its value.</summary>
public sealed class UIPlayToggleSound() : UIPlayControlSound(AudioManager.SelectButtonSound)
{
    protected override void OnCreate() => Owner.Get<Toggle>()?.Changed += _ => Play();
}
