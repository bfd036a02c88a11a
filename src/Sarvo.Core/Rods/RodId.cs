/*
 * Numbers the rods; RodShop saves these values, so keep them fixed.
 */
namespace Sarvo.Core;

public enum RodId
{
    Classic = 0,
    Range = 1,
    Flexible = 2,
    Tideglass = 3,
    DoubleCatch = 4,
    Net = 5,
}
