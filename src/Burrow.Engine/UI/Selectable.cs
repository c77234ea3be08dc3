namespace Burrow.Engine.UI;

/// <summary>The colours a control tints its target graphic with, by state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.55f, 0.55f, 0.55f, 0.6f));
}

/// <summary>
/// Base of controls the pointer operates. A control works while <see cref="Interactable"/> is set, it is
/// active and enabled, and every canvas group above it is interactable; otherwise it shows the disabled tint.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;
    internal bool pressed;

    public bool Interactable { get; set; } = true;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state (the control's own image unless set).</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && ReferenceEquals(targetGraphic.tintSource, this)) targetGraphic.tintSource = null;
            targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    /// <summary>Whether the control reacts to pointers now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(GameObject);

    public Color CurrentTint => !IsInteractable() ? Colors.Disabled : pressed ? Colors.Pressed : Colors.Normal;

    protected internal override void OnCreate()
    {
        if (TargetGraphic is null) TargetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable() => pressed = false;
}
