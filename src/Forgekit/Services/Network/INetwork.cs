namespace Forgekit;

/// <summary>Marks the toolkit's network services.</summary>
public interface INetwork
{
}
