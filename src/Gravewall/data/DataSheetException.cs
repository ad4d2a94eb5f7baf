namespace Gravewall;

/// <summary>A data sheet that cannot be loaded; the message names the sheet, the line and what is wrong.</summary>
public sealed class DataSheetException(string message) : Exception(message);

/// <summary>A fault in one row, before the parser knows which sheet and line it came from.</summary>
public sealed class DataRowException(string message) : Exception(message);
