using Zibbies.Game.Menus.ParentArea;

namespace Zibbies.Game.Parents.Review;

/// <summary>The parent area's way to the store pages.</summary>
public sealed class StorePageLinks : IStorePageLinks
{
    public bool IsReviewAllowed => StorePages.IsReviewAllowed;

    public bool OpenReleasePage() => StorePages.OpenReleasePage();
}
