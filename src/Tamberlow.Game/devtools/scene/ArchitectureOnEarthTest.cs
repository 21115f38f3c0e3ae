using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Shows the building on its own object at a level and in one of its paints, by keys: Escape level 0, the digits 1 to 9
/// levels 1 to 9 and 0 level 10, Z the first paint and X the second.
/// </summary>
public sealed class ArchitectureOnEarthTest : Component
{
    ArchitectureOnEarth? building;

    /// <summary>The building's paints, by index.</summary>
    public IReadOnlyList<Colors> Materials { get; set; } = [Colors.Tan, Colors.Red];

    public InputState Input { get; set; } = InputState.Current;

    protected override void Start() => building = GetComponent<ArchitectureOnEarth>();

    protected override void Update(float deltaTime)
    {
        if (Input.WasPressed(Key.Escape)) SetLevel(0);
        for (int digit = 0; digit <= 9; digit++)
            if (Input.WasPressed(Key.D0 + digit)) SetLevel(digit == 0 ? 10 : digit);
        if (Input.WasPressed(Key.Z)) SetMaterial(0);
        if (Input.WasPressed(Key.X)) SetMaterial(1);
    }

    public void SetLevel(int level) => (building ??= GetComponent<ArchitectureOnEarth>())?.SetLevel(level);

    /// <summary>A paint the building does not have is left alone.</summary>
    public void SetMaterial(int index)
    {
        if (index >= 0 && index < Materials.Count) (building ??= GetComponent<ArchitectureOnEarth>())?.SetMaterial(Materials[index]);
    }
}
