using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The soft click of a tap that lands on no button (empty space, a picture, a panel); buttons play their own sounds.
/// It listens from <see cref="Start"/> until <see cref="Stop"/>.
/// </summary>
public sealed class DefaultUIClick(Gestures gestures, Func<Vector2, IReadOnlyList<HitEntry>> hitTest, Action? playClick = null)
{
    readonly Action playClick = playClick ?? (() => AudioManager.Instance.PlayDefaultUI());

    public void Start() => gestures.FingerTap += OnTap;

    public void Stop() => gestures.FingerTap -= OnTap;

    void OnTap(Finger finger)
    {
        if (!hitTest(finger.Position).Any(hit => hit.Widget is Button)) playClick();
    }
}
