using SummitRun.Game.Core;

namespace SummitRun.Game.Catalog;

/// <summary>
/// What the wardrobe holds, in id order: the six skins and the costume items of each slot with their names,
/// colours and prices. The character's models and the shop's pictures are both made from these entries, so a shop
/// picture always looks like what the character then wears.
/// </summary>
public static class WardrobeCatalog
{
    /// <summary>Skins by id. Object names "leaper" and "sprinter" carry abilities.</summary>
    public static readonly SkinLook[] Skins =
    [
        new("default", "CLASSIC", SkinKind.Default, Color.FromHex("#FFCCA3"), Color.FromHex("#5C381F"), Color.FromHex("#2E2E38"), Color.FromHex("#5C381F")),
        new("leaper", "LEAPER", SkinKind.Leaper, Color.FromHex("#7BDB5A"), Color.FromHex("#3F9E2E"), Color.FromHex("#F2D43A"), Color.FromHex("#3F9E2E")),
        new("sprinter", "SPRINTER", SkinKind.Sprinter, Color.FromHex("#F2B58C"), Color.FromHex("#E8343C"), Color.FromHex("#FFFFFF"), Color.FromHex("#E8343C")),
        new("robot", "ROBOT", SkinKind.Robot, Color.FromHex("#B9C3CF"), Color.FromHex("#5F6B7A"), Color.FromHex("#39424E"), Color.FromHex("#8FA0B3")),
        new("knight", "KNIGHT", SkinKind.Knight, Color.FromHex("#E9C2A0"), Color.FromHex("#C9D1DC"), Color.FromHex("#6B7480"), Color.FromHex("#C9D1DC")),
        new("explorer", "EXPLORER", SkinKind.Explorer, Color.FromHex("#C98F62"), Color.FromHex("#D8B878"), Color.FromHex("#6A4A2A"), Color.FromHex("#D8B878")),
    ];

    /// <summary>Hats, id 1 upwards (index = id − 1); the default cap is id 0.</summary>
    public static readonly CostumeLook[] Hats =
    [
        new(typeCostume.hat, 1, "TOP HAT", 150f, Color.FromHex("#2A2633"), Color.FromHex("#D23A4A"), CostumeShape.TopHat),
        new(typeCostume.hat, 2, "CROWN", 300f, Color.FromHex("#FFC83A"), Color.FromHex("#E8343C"), CostumeShape.Crown),
        new(typeCostume.hat, 3, "WIZARD", 450f, Color.FromHex("#6A2FD1"), Color.FromHex("#FFE88A"), CostumeShape.WizardHat),
        new(typeCostume.hat, 4, "PROPELLER", 600f, Color.FromHex("#4FC3FF"), Color.FromHex("#FF5A5F"), CostumeShape.PropellerCap),
    ];

    public static readonly CostumeLook[] Shirts =
    [
        new(typeCostume.shirt, 1, "SAILOR", 200f, Color.FromHex("#F4F6FA"), Color.FromHex("#2460C8"), CostumeShape.SailorTop),
        new(typeCostume.shirt, 2, "HOODIE", 300f, Color.FromHex("#35B85A"), Color.FromHex("#1E7F3A"), CostumeShape.Hoodie),
        new(typeCostume.shirt, 3, "STAR TEE", 450f, Color.FromHex("#9B5CFF"), Color.FromHex("#FFC83A"), CostumeShape.StarTee),
        new(typeCostume.shirt, 4, "HERO CAPE", 700f, Color.FromHex("#E8343C"), Color.FromHex("#FFC83A"), CostumeShape.HeroCape),
    ];

    public static readonly CostumeLook[] Trousers =
    [
        new(typeCostume.trouser, 1, "NIGHT", 150f, Color.FromHex("#25232B"), Color.FromHex("#8A8896"), CostumeShape.NightTrousers),
        new(typeCostume.trouser, 2, "CHECKS", 250f, Color.FromHex("#D9433A"), Color.FromHex("#F6E7D2"), CostumeShape.CheckTrousers),
        new(typeCostume.trouser, 3, "SNOW", 400f, Color.FromHex("#F3F5F8"), Color.FromHex("#4FC3FF"), CostumeShape.SnowTrousers),
    ];

    public static readonly CostumeLook[] Pets =
    [
        new(typeCostume.pet, 1, "PUPPY", 300f, Color.FromHex("#B8783F"), Color.FromHex("#5A3418"), CostumeShape.Puppy),
        new(typeCostume.pet, 2, "KITTY", 500f, Color.FromHex("#8C8C96"), Color.FromHex("#FF9AB0"), CostumeShape.Kitty),
        new(typeCostume.pet, 3, "PARROT", 800f, Color.FromHex("#E8343C"), Color.FromHex("#4FC3FF"), CostumeShape.Parrot),
    ];

    /// <summary>The default items: cap, orange tee, blue jeans and a little chick.</summary>
    public static readonly CostumeLook DefaultHat = new(typeCostume.hat, 0, "CAP", 0f, Color.FromHex("#2C7BE5"), Color.FromHex("#FFFFFF"), CostumeShape.Cap);
    public static readonly CostumeLook DefaultShirt = new(typeCostume.shirt, 0, "TEE", 0f, Color.FromHex("#FA852E"), Color.FromHex("#D96A12"), CostumeShape.Tee);
    public static readonly CostumeLook DefaultTrousers = new(typeCostume.trouser, 0, "JEANS", 0f, Color.FromHex("#38529E"), Color.FromHex("#22346B"), CostumeShape.Jeans);
    public static readonly CostumeLook DefaultPet = new(typeCostume.pet, 0, "CHICK", 0f, Color.FromHex("#FFD93A"), Color.FromHex("#FF9A3C"), CostumeShape.Chick);

    /// <summary>The Halloween coat over the default tee.</summary>
    public static readonly Color CoatColor = Color.FromHex("#3B2457"), CoatTrim = Color.FromHex("#FF8A1E");

    /// <summary>The default item of a slot (id 0); null for a slot outside the four.</summary>
    public static CostumeLook? Default(typeCostume slot) => slot switch
    {
        typeCostume.hat => DefaultHat,
        typeCostume.shirt => DefaultShirt,
        typeCostume.trouser => DefaultTrousers,
        typeCostume.pet => DefaultPet,
        _ => null,
    };

    /// <summary>The entry of item <paramref name="id"/> of a slot (0 the default item); null when the slot has no such item.</summary>
    public static CostumeLook? Item(typeCostume slot, int id)
    {
        if (id == 0) return Default(slot);
        var items = Slot(slot);
        for (int i = 0; i < items.Length; i++)
            if (items[i].Id == id) return items[i];
        return null;
    }

    /// <summary>The items of one slot, id 1 upwards.</summary>
    public static CostumeLook[] Slot(typeCostume slot) => slot switch
    {
        typeCostume.hat => Hats,
        typeCostume.shirt => Shirts,
        typeCostume.trouser => Trousers,
        typeCostume.pet => Pets,
        _ => [],
    };
}
