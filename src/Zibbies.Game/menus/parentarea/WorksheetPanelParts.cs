using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>The panel shown while a sheet is open in the viewer, with its save, share and close buttons.</summary>
public sealed record WorksheetPanelParts(GameObject Panel, Button Save, Button Share, Button Close);
