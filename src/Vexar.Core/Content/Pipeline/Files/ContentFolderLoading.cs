namespace Vexar.Core.Content;

/// <summary>Content read into the game's own types: the repository of every record, and the texts that the game ships with.</summary>
public static class ContentFolderLoading
{
    extension(ContentFolder folder)
    {
        /// <summary>One text for each type, named by its client location and read when first wanted.</summary>
        public List<TextAsset> ReadInaugural() =>
            [
                .. new ContentTypesSystem().AllInfo.Select(info => new TextAsset(
                    info.ClientLocation,
                    () => folder.Read(info).ToString(Formatting.None)
                )),
            ];

        /// <summary>All shared content at once, for tools and tests.</summary>
        public ContentRepo LoadRepo()
        {
            var repo = new ContentRepo();
            foreach (var info in new ContentTypesSystem().AllInfo)
                repo.AddOrReplaceRepository(
                    info.ContentType,
                    new KestrumTypedContentRepo(
                        info.ContentType,
                        info.ParseRecords(folder.Read(info).ToString(), AppConsts.DefaultJsonSettings)
                            .Select(record => (record.GetIdVal(), (object)record))
                    )
                );
            return repo;
        }
    }
}
