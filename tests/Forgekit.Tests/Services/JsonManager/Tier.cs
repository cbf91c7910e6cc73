/*
 * Names three ranks with values rising from Bronze at 0.
 */
namespace Forgekit.Tests.Services.JsonManager;

public enum Tier
{
    Bronze,
    Silver,
    Gold,
}
