using Hearth;
using Hearth.UI;

namespace Railguard.Art;

/// <summary>The power-up cards' pictures and colours: each kind readable at a glance by silhouette and colour.</summary>
public static class CardArt
{
    /// <summary>The picture of a card kind.</summary>
    public static Sprite Icon(CardType kind) => Sprite.Icon(kind switch
    {
        CardType.Health => IconKind.Heart,
        CardType.Shield => IconKind.Shield,
        CardType.HeadShot => IconKind.Crosshair,
        CardType.AcidBall => IconKind.Star,
        CardType.Explosion => IconKind.Bolt,
        CardType.Pushback => IconKind.Arrow,
        CardType.Coin => IconKind.Coin,
        CardType.Burn => IconKind.Flame,
        CardType.Freeze => IconKind.Snowflake,
        _ => IconKind.Ring,
    }, kind.ToString());

    /// <summary>The colour of a card kind's picture.</summary>
    public static Color Tint(CardType kind) => kind switch
    {
        CardType.Health => Color.FromHex("#E5484D"),
        CardType.Shield => Color.FromHex("#4C9AFF"),
        CardType.HeadShot => Color.FromHex("#FF7A45"),
        CardType.AcidBall => Color.FromHex("#7BD84A"),
        CardType.Explosion => Color.FromHex("#FFB224"),
        CardType.Pushback => Color.FromHex("#3DD6D0"),
        CardType.Coin => Color.FromHex("#F5C542"),
        CardType.Burn => Color.FromHex("#FF5A1F"),
        CardType.Freeze => Color.FromHex("#A8E4FF"),
        _ => Color.FromHex("#B57BFF"),
    };
}
