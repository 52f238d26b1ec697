using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Review;

namespace Zibbies.Game.Framework.Loading;

public sealed partial class LevelManager
{
    /// <summary>Offers the rating page when the deployment has one; a grown-up passes the gate first.</summary>
    public void RateAndReview(AssetEvent? _ = null) => StorePages.RequestReview();
}
