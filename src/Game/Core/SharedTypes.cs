namespace SummitRun.Game.Core;

/// <summary>Message kinds of the event bus. Only <see cref="OnChangeCostume"/> is posted or received.</summary>
public enum EventID
{
    OnBuyItemShop = 0,
    OnPopUpShop = 1,
    OnRVBooster = 2,
    OnChangeCostume = 3,
}

/// <summary>Costume slots. The value's name is part of saved keys and advert placements.</summary>
public enum typeCostume
{
    none = 0,
    hat = 1,
    shirt = 2,
    trouser = 3,
    pet = 4,
}

/// <summary>Payload of <see cref="EventID.OnChangeCostume"/>: the slot and the item id (0 = the default item).</summary>
public sealed class MessageComstume
{
    public typeCostume type;
    public int id;

    public MessageComstume() { }

    public MessageComstume(typeCostume type, int id)
    {
        this.type = type;
        this.id = id;
    }
}

/// <summary>The seasonal mode of the session.</summary>
public enum CurrentEvent
{
    Normal = 0,
    Halloween = 1,
}
