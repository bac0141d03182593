using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// One house advert: a short headline for banners, a headline and a line for the larger formats, the words of its
/// button, its colours and its picture.
/// </summary>
public sealed record HouseAdCreative(
    string Short, string Headline, string Line, string CallToAction, Color Background, Color Accent, HouseAdPicture Picture);
