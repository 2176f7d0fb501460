namespace Vexar.Utilities;

/// <summary>The server answered, but with warnings. The message is the reply's meta block.</summary>
public class VexarApiResponseHasWarningsException(string metaAsJson) : VexarException(metaAsJson);
