namespace Engine;

/// <summary>The wall clock, behind an interface so tests can set the date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
