/*
 * Holds a level and a tier, which SampleRecord nests both singly and in a list.
 */
namespace Forgekit.Tests.Services.JsonManager;

public sealed class Gear
{
    public int level = 1;
    public Tier tier = Tier.Bronze;
}
