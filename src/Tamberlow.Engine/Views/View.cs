using Tamberlow.Engine.Core;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Views;

/// <summary>
/// A screen, panel or popup: a widget tree declared by <see cref="Build"/> whose ids start with the view's name, shown and hidden
/// with named animation presets, with events at the start and end of each. A view works without any logic behind it.
/// </summary>
public abstract class View
{
    Widget? root;
    ViewState state = ViewState.Hidden;
    (string Category, string Name) showPreset = (ViewAnimation.Category, "SimpleScaleShow");
    (string Category, string Name) hidePreset = (ViewAnimation.Category, "SimpleScaleHide");

    /// <summary>The view's name, the first part of its controls' ids; the class name unless set.</summary>
    public virtual string Name => GetType().Name;

    /// <summary>Declares the view's widgets (called once, on first use).</summary>
    protected abstract Widget Build();

    public Widget Root
    {
        get
        {
            if (root != null) return root;
            root = Build();
            root.Scope = Name;
            root.Visible = false;
            NameFields();
            return root;
        }
    }

    /// <summary>
    /// Gives every widget that the view keeps in a field (or in an array or list field) and that has no name the field's name,
    /// so its id is "View/field" (or "View/field[i]") without repeating the name in the declaration.
    /// </summary>
    void NameFields()
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var type = GetType(); type != null && type != typeof(View); type = type.BaseType)
            foreach (var field in type.GetFields(flags))
            {
                string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name.TrimStart('_');
                switch (field.GetValue(this))
                {
                    case Widget { Name: null } w:
                        w.Name = name;
                        break;
                    case IEnumerable<Widget> many when field.FieldType != typeof(Widget):
                        int i = 0;
                        foreach (var w in many)
                        {
                            if (w.Name == null) w.Name = $"{name}[{i}]";
                            i++;
                        }
                        break;
                }
            }
    }

    public ViewState State => state;

    public bool IsShow => state is ViewState.Showing or ViewState.Shown;

    public bool IsHiding => state == ViewState.Hiding;

    public event Action? ShowStarted;
    public event Action? ShowFinished;
    public event Action? HideStarted;
    public event Action? HideFinished;

    public void AddShowListener(Action act) => ShowStarted += act;
    public void AddShowFinishedListener(Action act) => ShowFinished += act;
    public void AddHideListener(Action act) => HideStarted += act;
    public void AddHideFinishedListener(Action act) => HideFinished += act;

    /// <summary>The next show plays this preset.</summary>
    public void LoadShowPreset(string category, string name) => showPreset = (category, name);

    public void LoadHidePreset(string category, string name) => hidePreset = (category, name);

    /// <summary>When false, the view's controls stay visible but take no input.</summary>
    public void SetInteractableEnable(bool enabled) => Root.Enabled = enabled;

    /// <summary>Puts the view's tree under a parent (a layer's root, the tablet frame's page).</summary>
    public void AttachTo(Widget parent) => parent.Add(Root);

    public void Show(bool instant = false)
    {
        if (state is ViewState.Shown or ViewState.Showing) return;
        state = ViewState.Showing;
        Root.Visible = true;
        Root.PassesPointer = false;
        Raise(ShowStarted);
        Play(instant ? (ViewAnimation.Category, "Immediately") : showPreset, true, () =>
        {
            if (state != ViewState.Showing) return;
            state = ViewState.Shown;
            Raise(ShowFinished);
        });
    }

    public void Hide(bool instant = false)
    {
        if (state is ViewState.Hidden or ViewState.Hiding) return;
        state = ViewState.Hiding;
        // A view on its way out takes no more presses: one meant for what it uncovers would land on its controls.
        Root.PassesPointer = true;
        Raise(HideStarted);
        Play(instant ? (ViewAnimation.Category, "Immediately") : hidePreset, false, () =>
        {
            if (state != ViewState.Hiding) return;
            state = ViewState.Hidden;
            Root.Visible = false;
            Raise(HideFinished);
        });
    }

    void Play((string Category, string Name) preset, bool show, Action done)
    {
        var animation = ViewAnimation.Find(preset.Category, preset.Name);
        if (animation == null)
        {
            Log.Error($"{Name}: no animation preset {preset.Category}/{preset.Name}; showing at once.");
            animation = ViewAnimation.Find(ViewAnimation.Category, "Immediately")!;
        }
        animation(Root, show, done);
    }

    static void Raise(Action? handlers)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Fault("A view listener failed", e); }
        }
    }
}
