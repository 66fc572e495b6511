namespace Quillmoor.Tools;

/// <summary>Checks the content as a whole. A file that cannot be read is the only fault reported, since the rest depends on it.</summary>
public static class ContentCheck
{
    public static List<ContentFault> Everything(string folder) => Run(
        DataFiles.TextsIn(Path.Combine(folder, "data")),
        data =>
        [
            .. DataRules(data),
            new TextRules(data, Path.Combine(folder, "text")),
            new RemoteRules(data, Path.Combine(folder, "remote")),
            new ArtRules(data),
            new SoundRules(Sounds.All),
        ]);

    /// <param name="files">The text of each data file, by its name.</param>
    public static List<ContentFault> Data(IReadOnlyDictionary<string, string> files) => Run(files, DataRules);

    private static ContentRules[] DataRules(Data_Manager data) =>
        [new GoodsRules(data), new ElementRules(data), new LayoutRules(data), new PacingRules(data), new RewardRules(data)];

    private static List<ContentFault> Run(IReadOnlyDictionary<string, string> files, Func<Data_Manager, ContentRules[]> rules)
    {
        try
        {
            var data = new Data_Manager(new DataFiles(files));

            // The other rules look records up freely, so they wait until all of them exist.
            var missing = new CoverageRules(data).Faults();
            return missing.Count > 0 ? missing : [.. rules(data).SelectMany(set => set.Faults())];
        }
        catch (ContentException unreadable)
        {
            return [unreadable.Fault];
        }
    }
}
