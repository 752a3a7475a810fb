/*
 * Reads the static identity-check settings when it is created and writes them back in Dispose, so
 * create it before changing any.
 */
using Game.Services.Anti;

namespace Game.Tests.Services.Anti;

/// <summary>Puts the identity-check settings back as they were when the test ends.</summary>
public sealed class IdentitySettingsScope : IDisposable
{
    /// <summary>
    /// Dispose assigns by position and five of the values are strings, so a changed order in one
    /// place would still compile and mix them up.
    /// </summary>
    private readonly (string Host, string ApplicationId, string Android, string IOS, string Policy, TimeSpan Timeout) _saved =
        (IdentityCheckSettings.Host, IdentityCheckSettings.ApplicationId, IdentityCheckSettings.SignKeyAndroid,
         IdentityCheckSettings.SignKeyIOS, IdentityCheckSettings.PolicyPageUrl, IdentityCheckSettings.RequestTimeout);

    public void Dispose() =>
        (IdentityCheckSettings.Host, IdentityCheckSettings.ApplicationId, IdentityCheckSettings.SignKeyAndroid,
         IdentityCheckSettings.SignKeyIOS, IdentityCheckSettings.PolicyPageUrl, IdentityCheckSettings.RequestTimeout) = _saved;
}
