using System.Numerics;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// One level's chase: the pet walks toward the held finger collecting the word's tokens, the pirate walks after
/// the pet and every catch sends one collected token back into the maze. Only the pet takes power-ups, and a caught
/// pet is immune for a moment so one meeting with the pirate costs one token, not all of them.
/// </summary>
public sealed class LabyrinthChase
{
    public const float PetSpeed = 3.2f;
    public const float PirateSpeed = 2.2f;
    public const float TouchDistance = 0.55f;
    public const float CatchImmunitySeconds = 2f;
    public const float SpeedDuration = 5f;
    public const float SpeedMultiplier = 1.2f;
    public const float FreezeDuration = 5f;
    public const float MagnetDuration = 5f;
    public const float ShieldDuration = 5f;
    public const float MagnetReach = 3f;
    public const float PirateRestSeconds = 3f;

    // Index below the given count; the game passes its shared generator, tests a seeded one.
    private readonly Func<int, int> pick;
    private readonly List<LabyrinthToken> collectedOrder = [];
    private readonly LabyrinthCell pirateStart;
    private readonly IReadOnlyList<LabyrinthCell> tokenCells;

    public LabyrinthMaze Maze { get; }

    public LabyrinthWalker Pet { get; }

    public LabyrinthWalker Pirate { get; }

    public string[] Word { get; }

    public bool[] LitSlots { get; }

    public List<LabyrinthToken> Tokens { get; } = [];

    public List<LabyrinthPowerUp> PowerUps { get; } = [];

    public float ImmunitySeconds { get; private set; }

    public float SpeedSeconds { get; private set; }

    public float FreezeSeconds { get; private set; }

    public float MagnetSeconds { get; private set; }

    public float ShieldSeconds { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>
    /// After a catch the pirate walks back to where it started and rests there a moment before it chases again, so
    /// it never stands on a resting pet and the child gets a clear chance at the token it lost.
    /// </summary>
    public bool IsPirateRetreating { get; private set; }

    public float PirateRestLeft { get; private set; }

    public int CollectedCount => collectedOrder.Count;

    public event Action<LabyrinthToken>? TokenCollected;

    public event Action<LabyrinthToken>? TokenLost;

    public event Action<LabyrinthPowerUp>? PowerUpTaken;

    /// <summary>Every catch, also of a pet with no token to lose, so the child always hears it.</summary>
    public event Action? PetCaught;

    public event Action? Finished;

    public LabyrinthChase(LabyrinthMaze maze, LabyrinthCell petStart, LabyrinthCell pirateStart, string[] word, IReadOnlyList<LabyrinthCell> tokenCells, IEnumerable<LabyrinthPowerUp> powerUps, Func<int, int> pick)
    {
        Maze = maze;
        this.pick = pick;
        this.pirateStart = pirateStart;
        this.tokenCells = tokenCells;
        Pet = new LabyrinthWalker(petStart, PetSpeed);
        Pirate = new LabyrinthWalker(pirateStart, PirateSpeed) { IsStopped = false };
        Word = word;
        LitSlots = new bool[word.Length];
        var letters = word.ToList();
        Shuffle(letters);
        for (var i = 0; i < letters.Count && i < tokenCells.Count; i++) Tokens.Add(new LabyrinthToken(letters[i], tokenCells[i]));
        if (Tokens.Count < word.Length) Log.Error($"LabyrinthChase => the maze holds {tokenCells.Count} tokens for a word of {word.Length} letters.");
        PowerUps.AddRange(powerUps);
    }

    public bool IsPetShielded => ShieldSeconds > 0f;

    public bool IsMagnetOn => MagnetSeconds > 0f;

    public bool IsPirateFrozen => FreezeSeconds > 0f;

    /// <summary>One frame: <paramref name="finger"/> is the held finger on the maze grid, null when none is held.</summary>
    public void Update(float deltaTime, Vector2? finger)
    {
        if (IsFinished) return;
        Tick(deltaTime);
        if (finger is { } target)
        {
            var cell = LabyrinthCell.Nearest(target);
            if (Maze.IsFloor(cell)) Pet.Destination = cell;
            Pet.IsStopped = false;
        }
        else
        {
            Pet.IsStopped = true;
        }
        Pet.Speed = PetSpeed * (SpeedSeconds > 0f ? SpeedMultiplier : 1f);
        Pet.Step(Maze, deltaTime);
        Pirate.IsStopped = IsPirateFrozen;
        if (IsPirateRetreating && Pirate.Position == pirateStart.Centre)
        {
            IsPirateRetreating = false;
            PirateRestLeft = PirateRestSeconds;
        }
        Pirate.Destination = IsPirateRetreating || PirateRestLeft > 0f ? pirateStart : Pet.Cell;
        Pirate.Step(Maze, deltaTime);
        TouchPowerUps();
        TouchTokens();
        if (IsFinished) return;
        TouchPirate();
    }

    private void Tick(float deltaTime)
    {
        ImmunitySeconds = MathF.Max(0f, ImmunitySeconds - deltaTime);
        SpeedSeconds = MathF.Max(0f, SpeedSeconds - deltaTime);
        FreezeSeconds = MathF.Max(0f, FreezeSeconds - deltaTime);
        MagnetSeconds = MathF.Max(0f, MagnetSeconds - deltaTime);
        ShieldSeconds = MathF.Max(0f, ShieldSeconds - deltaTime);
        if (!IsPirateFrozen) PirateRestLeft = MathF.Max(0f, PirateRestLeft - deltaTime);
        foreach (var powerUp in PowerUps) powerUp.HiddenSeconds = MathF.Max(0f, powerUp.HiddenSeconds - deltaTime);
    }

    /// <summary>Only the pet takes power-ups; the pirate walking over one leaves it lying.</summary>
    private void TouchPowerUps()
    {
        foreach (var powerUp in PowerUps)
        {
            if (!powerUp.IsAvailable || !Touches(Pet.Position, powerUp.Cell.Centre)) continue;
            powerUp.HiddenSeconds = LabyrinthPowerUp.ReturnSeconds;
            switch (powerUp.Kind)
            {
                case LabyrinthPowerUpKind.SpeedPowerUp: SpeedSeconds = SpeedDuration; break;
                case LabyrinthPowerUpKind.FreezeEnemy: FreezeSeconds = FreezeDuration; break;
                case LabyrinthPowerUpKind.MagnetPowerUp: MagnetSeconds = MagnetDuration; break;
                case LabyrinthPowerUpKind.ShieldPlayer: ShieldSeconds = ShieldDuration; break;
            }
            PowerUpTaken?.Invoke(powerUp);
        }
    }

    private void TouchTokens()
    {
        var reach = IsMagnetOn ? MagnetReach : TouchDistance;
        foreach (var token in Tokens)
        {
            if (token.IsCollected || Vector2.Distance(Pet.Position, token.Cell.Centre) > reach) continue;
            token.IsCollected = true;
            token.LitSlot = FirstDarkSlot(token.Letter);
            if (token.LitSlot >= 0) LitSlots[token.LitSlot] = true;
            collectedOrder.Add(token);
            TokenCollected?.Invoke(token);
            if (collectedOrder.Count >= Word.Length)
            {
                IsFinished = true;
                Pet.IsStopped = true;
                Pirate.IsStopped = true;
                Finished?.Invoke();
                return;
            }
        }
    }

    private void TouchPirate()
    {
        // A frozen pirate is harmless: the pet may walk right past it, which is what the child took the snowflake for.
        if (ImmunitySeconds > 0f || IsPirateRetreating || IsPetShielded || IsPirateFrozen || !Touches(Pet.Position, Pirate.Position)) return;
        ImmunitySeconds = CatchImmunitySeconds;
        IsPirateRetreating = true;
        PetCaught?.Invoke();
        LoseRandomToken();
    }

    /// <summary>One collected token, picked at random, goes back to its cell and its slot goes dark again.</summary>
    public void LoseRandomToken()
    {
        if (collectedOrder.Count == 0)
        {
            Log.Info("You have no letters");
            return;
        }
        var index = pick(collectedOrder.Count);
        var token = collectedOrder[index];
        collectedOrder.RemoveAt(index);
        token.IsCollected = false;
        if (token.LitSlot >= 0) LitSlots[token.LitSlot] = false;
        token.LitSlot = -1;
        MoveOutOfPetsReach(token);
        TokenLost?.Invoke(token);
    }

    /// <summary>
    /// A token sent back under the pet's feet would be taken again at once and the catch would cost nothing, so it
    /// goes to the free token place farthest from the pet instead.
    /// </summary>
    private void MoveOutOfPetsReach(LabyrinthToken token)
    {
        var reach = IsMagnetOn ? MagnetReach : TouchDistance;
        if (Vector2.Distance(Pet.Position, token.Cell.Centre) > reach) return;
        var best = token.Cell;
        var bestDistance = -1f;
        foreach (var cell in tokenCells)
        {
            if (Tokens.Any(t => t != token && t.Cell == cell)) continue;
            var d = Vector2.DistanceSquared(Pet.Position, cell.Centre);
            if (d > bestDistance)
            {
                bestDistance = d;
                best = cell;
            }
        }
        token.Cell = best;
    }

    /// <summary>The first unlit slot showing the letter, so a repeated letter lights each of its slots in turn.</summary>
    private int FirstDarkSlot(string letter)
    {
        for (var i = 0; i < Word.Length; i++)
        {
            if (!LitSlots[i] && string.Equals(Word[i], letter, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return Array.IndexOf(LitSlots, false);
    }

    private static bool Touches(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= TouchDistance * TouchDistance;

    private void Shuffle(List<string> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = pick(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The nearest token still lying in the maze, for the hint hand.</summary>
    public LabyrinthToken? NearestOpenToken()
    {
        LabyrinthToken? best = null;
        var bestDistance = float.MaxValue;
        foreach (var token in Tokens)
        {
            if (token.IsCollected) continue;
            var d = Vector2.DistanceSquared(Pet.Position, token.Cell.Centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = token;
            }
        }
        return best;
    }
}
