namespace Quillmoor.Grid;

/// <summary>The ways to look through the ornaments, in the order of the carousel.</summary>
public enum OrnamentView
{
    Stored,
    All,
    Coins,
    Diamonds,
    Tickets,
    Nature,
    Farm,
    Fences,
    Other,
}

public static class OrnamentViews
{
    public static (string TitleKey, string Icon) Heading(this OrnamentView view) => view switch
    {
        OrnamentView.Stored => ("Orn_Stored_Title", "store-away"),
        OrnamentView.All => ("Orn_All_Title", "tab-decorations"),
        OrnamentView.Coins => ("Orn_Coins_Title", "coin"),
        OrnamentView.Diamonds => ("Orn_Diams_Title", "diamond"),
        OrnamentView.Tickets => ("Orn_Tickets_Title", "ticket"),
        OrnamentView.Nature => ("Orn_Nature_Title", "tab-trees"),
        OrnamentView.Farm => ("Orn_Farm_Title", "barn"),
        OrnamentView.Fences => ("Orn_Fence_Title", "hammer"),
        _ => ("Orn_Other_Title", "gift"),
    };

    /// <summary>Whether the view shows a kind that is for sale. The stored view shows none: it has entries of its own.</summary>
    public static bool Holds(this OrnamentView view, SO_GridEle_OrnamentsData ornament) => view switch
    {
        OrnamentView.All => true,
        OrnamentView.Coins => ornament.Cost_Coins != 0,
        OrnamentView.Diamonds => ornament.Cost_Diamonds != 0,
        OrnamentView.Tickets => ornament.Cost_Tickets.Length > 0,
        OrnamentView.Nature => ornament.OrnamentType == ORNAMENT_TYPE.NATURE,
        OrnamentView.Farm => ornament.OrnamentType == ORNAMENT_TYPE.FARM,
        OrnamentView.Fences => ornament.OrnamentType == ORNAMENT_TYPE.FENCE,
        OrnamentView.Other => ornament.OrnamentType == ORNAMENT_TYPE.OTHER,
        _ => false,
    };
}
