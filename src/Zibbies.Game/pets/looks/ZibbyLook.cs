namespace Zibbies.Game.Pets.Looks;

/// <summary>The authored look of one species: three stages, its backgrounds and its localisation keys.</summary>
public sealed class ZibbyLook
{
    private readonly ZibbyStageLook[] stages;

    public ZibbyLook(string id, bool isStarter, ZibbyStageLook[] stages, ZibbyBackdrop cardBackground, ZibbyBackdrop selectionBackground)
    {
        if (stages.Length != 3) throw new ArgumentException("A species has exactly three stages.", nameof(stages));
        Id = id;
        IsStarter = isStarter;
        this.stages = stages;
        CardBackground = cardBackground;
        SelectionBackground = selectionBackground;
    }

    /// <summary>Lower-case id, also the key of the pet's saved record.</summary>
    public string Id { get; }

    public bool IsStarter { get; }

    public IReadOnlyList<ZibbyStageLook> Stages => stages;

    public ZibbyBackdrop CardBackground { get; }

    public ZibbyBackdrop SelectionBackground { get; }

    /// <summary>Key of the "favourite things" sentence in the "pets" localisation tables.</summary>
    public string FavoriteKey => $"{Id}.favorite";

    /// <summary>The stage for a level value (0, 1, 2); anything else gives the nearest stage.</summary>
    public ZibbyStageLook Stage(int level) => stages[Math.Clamp(level, 0, 2)];

    public override string ToString() => Id;
}
