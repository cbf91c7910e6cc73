using System.Collections.Generic;

namespace Railguard;

/// <summary>The saved bullet record ("BulletData"): one entry per weapon kind.</summary>
public sealed class BulletDataWrapper
{
    /// <summary>The entries.</summary>
    public List<BulletDatabase> bulletDatabase = new();
}
