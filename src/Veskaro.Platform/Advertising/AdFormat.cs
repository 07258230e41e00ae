/*
 * Tells the kinds of ad apart; Ad.Describe words its text by it.
 */
namespace Veskaro.Platform.Advertising;

public enum AdFormat { Banner, Interstitial, Rewarded }
