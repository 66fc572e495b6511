namespace Quillmoor.Boot;

/// <summary>The way every feature asks for a visit to another farm.</summary>
public interface ILoadVisitor
{
    void LoadVisitorFarmData(string? VisitorId, bool VisitorDirectToMarket);
}
