namespace Zibbies.Game.Data.Catalogue;

/// <summary>The note chart of one instrument for a song, as the chart text.</summary>
public sealed record InstrumentsCharts(InstrumentType instrumentType, string instrumentChart);
