namespace Game.Services.Anti;

/// <summary>What one check request came to.</summary>
public enum IdentityVerdict
{
    /// <summary>No answer, an error status or an answer that broke off.</summary>
    NetworkError,
    /// <summary>An answer, but not a valid adult or minor verdict: a failed attempt.</summary>
    NotVerified,
    Adult,
    Minor,
}
