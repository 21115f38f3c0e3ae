/*
 * Subscribes to the button once, on construction, so that every later click plays the sound kept
 * in audioName.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Gives a button its own click sound.</summary>
public sealed class TB_ButtonUtility
{
    public TB_ButtonUtility(Button button, AudioName audioName = AudioName.ButtonClick)
    {
        this.audioName = audioName;
        button.Clicked += () => AudioManager.Instance.PlaySound(this.audioName);
    }

    public readonly AudioName audioName;
}
