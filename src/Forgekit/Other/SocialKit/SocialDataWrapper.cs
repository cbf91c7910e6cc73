using System.Collections.Generic;

namespace Forgekit;

/// <summary>The links of a <see cref="SocialKit"/> row, in order.</summary>
public sealed class SocialDataWrapper
{
    /// <summary>The links.</summary>
    public List<SocialData> data = new();
}
