namespace Engine;

/// <summary>How a selectable shows that it is pressed or disabled.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>Its target graphic is tinted by the pressed or disabled colour.</summary>
    ColorTint,

    /// <summary>It shrinks by the pressed scale while held.</summary>
    Scale,
}
