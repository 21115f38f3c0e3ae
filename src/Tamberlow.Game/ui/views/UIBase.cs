using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The root of every view and popup script; the screen-view registry binds to components of this family.</summary>
public abstract class UIBase : Component
{
}
