namespace SummitRun.Game.Catalog;

/// <summary>
/// What a costume item is made as: the character's model and the shop's picture of an item both pick their pieces
/// by this, so an item keeps its look whatever place it has in its slot's list.
/// </summary>
public enum CostumeShape
{
    Cap, TopHat, Crown, WizardHat, PropellerCap,
    Tee, SailorTop, Hoodie, StarTee, HeroCape,
    Jeans, NightTrousers, CheckTrousers, SnowTrousers,
    Chick, Puppy, Kitty, Parrot,
}
