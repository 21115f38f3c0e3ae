using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Views;

/// <summary>
/// Popups by template name on their own layer, centred over a dimming veil that blocks input to everything below.
/// Queued popups are shown one at a time, in order; the others show at once.
/// The veil under a single popup is a layer of its own just under the popups', painted once at full strength and faded
/// by the layer's opacity, so that its fade paints nothing again. While popups stand over one another, the veil is
/// painted in the popup layer between the topmost and the rest. A popup shown alone grows and fades in as its layer,
/// drawn scaled by the compositor, so its show paints nothing after its first frame.
/// </summary>
public sealed class PopupHost
{
    readonly Dictionary<string, Func<Popup>> templates = [];
    readonly Queue<Popup> waiting = new();
    readonly List<Popup> open = [];
    readonly HashSet<Popup> known = [];
    readonly Widget veil;
    readonly Widget innerVeil;

    public PopupHost(UiLayer layer)
    {
        Layer = layer;
        layer.ScalesLoneShows = true;
        var size = layer.PixelSize;
        VeilLayer = layer.Ui?.AddLayer(layer.Name + " veil", layer.Order - 1)
            ?? new UiLayer(layer.Name + " veil", layer.Order - 1, size.Width, size.Height);
        VeilLayer.Opacity = 0;
        veil = VeilLayer.Root.Add(NewVeil());
        veil.Opacity = 1;
        innerVeil = layer.Root.Add(NewVeil());
    }

    static Widget NewVeil() => new()
    {
        Name = "PopupDim",
        BlocksInput = true,
        Visible = false,
        Opacity = 0,
        Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0),
    };

    public UiLayer Layer { get; }

    /// <summary>The layer just under the popups that holds the veil of a single popup; its opacity is the veil's fade.</summary>
    public UiLayer VeilLayer { get; }

    /// <summary>The queued popup on screen, if any.</summary>
    public Popup? Current { get; private set; }

    public IReadOnlyList<Popup> Open => open;

    int shownCount;

    public int QueueLength => waiting.Count;

    public bool HasQueuedPopupOnScreen => Current is { IsShow: true };

    public void Register(string templateName, Func<Popup> template) => templates[templateName] = template;

    public bool HasTemplate(string templateName) => templates.ContainsKey(templateName);

    /// <summary>A fresh popup of a template; an unknown name logs an error and gives none.</summary>
    public Popup? Create(string templateName)
    {
        if (!templates.TryGetValue(templateName, out var make))
        {
            Log.Error($"No popup template is named \"{templateName}\".");
            return null;
        }
        var popup = make();
        popup.TemplateName = templateName;
        popup.Host = this;
        return popup;
    }

    public T? Create<T>(string templateName) where T : Popup => Create(templateName) as T;

    /// <summary>Shows a popup, through the queue or at once.</summary>
    public void Show(Popup popup, bool addToQueue = false, bool instant = false)
    {
        popup.Host = this;
        popup.Queued = addToQueue;
        if (addToQueue && Current != null)
        {
            if (!waiting.Contains(popup) && Current != popup) waiting.Enqueue(popup);
            return;
        }
        if (addToQueue) Current = popup;
        Present(popup, instant);
    }

    /// <summary>Shows a popup filling the window, never queued.</summary>
    public void ShowFullScreen(Popup popup, bool instant = false)
    {
        popup.Host = this;
        popup.Queued = false;
        Present(popup, instant);
        popup.Root.HAlign = Align.Stretch;
        popup.Root.VAlign = Align.Stretch;
    }

    void Present(Popup popup, bool instant)
    {
        if (popup.Root.Parent != Layer.Root)
        {
            popup.Root.HAlign = Align.Center;
            popup.Root.VAlign = Align.Center;
            Layer.Root.Add(popup.Root);
            if (known.Add(popup)) popup.AddHideFinishedListener(() => Closed(popup));
        }
        open.Remove(popup);
        open.Add(popup);
        // Each showing stands above every earlier one: a count of the open popups would tie a new popup with one
        // shown while another, since closed, was still open.
        popup.Root.SortOrder = ++shownCount * 2 + 1;
        popup.Show(instant);
        UpdateVeil(instant);
    }

    /// <summary>Hides a popup with its animation and takes it out of the queue, so the next queued one shows.</summary>
    public void Hide(Popup? popup, bool instant = false)
    {
        if (popup == null) return;
        if (waiting.Contains(popup))
        {
            var rest = waiting.Where(p => p != popup).ToList();
            waiting.Clear();
            foreach (var p in rest) waiting.Enqueue(p);
        }
        popup.Hide(instant);
        if (Current == popup) Next();
        UpdateVeil(instant);
    }

    /// <summary>Forgets every queued popup that is not yet on screen.</summary>
    public void ClearQueue() => waiting.Clear();

    /// <summary>Hides every open popup and empties the queue.</summary>
    public void HideAll(bool instant = false)
    {
        waiting.Clear();
        foreach (var popup in open.ToArray()) popup.Hide(instant);
        Current = null;
        UpdateVeil(instant);
    }

    void Next()
    {
        Current = null;
        if (waiting.Count == 0) return;
        var next = waiting.Dequeue();
        Current = next;
        Present(next, false);
    }

    void Closed(Popup popup)
    {
        open.Remove(popup);
        if (!popup.IsShow && popup.Root.Parent == Layer.Root) Layer.Root.Remove(popup.Root);
        if (Current == popup) Next();
        UpdateVeil();
    }

    /// <summary>
    /// The veil follows the popups shown: it fades with their animation, or stands or goes at once with an instant one.
    /// One popup shown has the veil on its own layer; more have it in the popup layer, under the topmost one.
    /// </summary>
    void UpdateVeil(bool instant = false)
    {
        var shown = open.Where(p => p.IsShow).ToList();
        var tweens = WidgetTweens.For(veil);
        tweens.KillAll(veil);
        WidgetTweens.For(innerVeil).KillAll(innerVeil);
        // Once no popup is shown, the fading veil must not swallow the next press on what it uncovers.
        veil.PassesPointer = innerVeil.PassesPointer = shown.Count == 0;
        // How strong the veil stands now, wherever it is, so that moving it between the layers does not jump.
        float strength = innerVeil.Visible ? innerVeil.Opacity : veil.Visible ? VeilLayer.Opacity : 0;
        if (shown.Count == 0)
        {
            if (instant)
            {
                HideOwnVeil();
                HideInnerVeil();
                return;
            }
            // The closing popups fade out above the veil that fades under them.
            if (innerVeil.Visible)
                innerVeil.FadeTo(0, ViewAnimation.ScaleSeconds).OnComplete(() => innerVeil.Visible = open.Any(p => p.IsShow));
            else
                tweens.To(VeilLayer.Opacity, 0, ViewAnimation.ScaleSeconds, v => VeilLayer.Opacity = v, veil)
                    .OnComplete(() => veil.Visible = open.Any(p => p.IsShow));
            return;
        }
        float target = 1;
        if (shown.Count == 1)
        {
            HideInnerVeil();
            veil.Visible = true;
            VeilLayer.Opacity = instant ? target : strength;
            if (!instant) tweens.To(strength, target, ViewAnimation.ScaleSeconds, v => VeilLayer.Opacity = v, veil);
            return;
        }
        HideOwnVeil();
        innerVeil.Visible = true;
        // The veil sits just under the topmost popup, so only that one takes input.
        innerVeil.SortOrder = shown[^1].Root.SortOrder - 1;
        innerVeil.Opacity = instant ? target : strength;
        if (!instant) innerVeil.FadeTo(target, ViewAnimation.ScaleSeconds);
    }

    void HideOwnVeil()
    {
        veil.Visible = false;
        VeilLayer.Opacity = 0;
    }

    void HideInnerVeil()
    {
        innerVeil.Opacity = 0;
        innerVeil.Visible = false;
    }
}
