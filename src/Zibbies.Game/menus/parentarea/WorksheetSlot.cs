using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>One sheet's place on the worksheets page: its button, and the marks for "not fetched yet" and "fetching".</summary>
public sealed record WorksheetSlot(string Key, Button Button, GameObject DownloadMark, GameObject FetchingMark);
