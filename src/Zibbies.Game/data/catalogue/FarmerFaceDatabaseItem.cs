/*
 * Pairs one farmer mood with its face sprite, which may be null.
 */
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data.Catalogue;

public sealed class FarmerFaceDatabaseItem
{
    public FarmerFace mood;

    public Sprite? sprite;

    public FarmerFace Mood => mood;

    public Sprite? Sprite => sprite;
}
