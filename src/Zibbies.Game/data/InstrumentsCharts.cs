namespace Zibbies.Game.Data;

/// <summary>The note chart of one instrument for a song, as the chart text.</summary>
public sealed record InstrumentsCharts(InstrumentType instrumentType, string instrumentChart);
