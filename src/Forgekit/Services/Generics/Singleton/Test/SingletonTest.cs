namespace Forgekit;

/// <summary>Toolkit sample: an empty single-instance component.</summary>
public sealed class SingletonTest : Singleton<SingletonTest>
{
}
