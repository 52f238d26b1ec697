using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>The sailing boat game: the boat sails the sea for the letters of one to three animal names.</summary>
public sealed class SailingBoatController : SailingGame
{
}
