using System.Diagnostics.CodeAnalysis;

// Names the game's callers, its saved data and its reporting peers already use, kept as they are
// although they break the house naming rules.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "event token names as the reporting service lists them", Scope = "member", Target = "~P:WordWheel.Game.Net.AttributionEventManager.open_TOKEN")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "event token names as the reporting service lists them", Scope = "member", Target = "~P:WordWheel.Game.Net.AttributionEventManager.ad_TOKEN")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "event token names as the reporting service lists them", Scope = "member", Target = "~P:WordWheel.Game.Net.AttributionEventManager.noad_TOKEN")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "the flight's public members keep their published names", Scope = "member", Target = "~P:WordWheel.Game.Rewards.UICurrencyCollect.isPlaying")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "the flight's public members keep their published names", Scope = "member", Target = "~P:WordWheel.Game.Rewards.UICurrencyCollect.sprite")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "the flight's public members keep their published names", Scope = "member", Target = "~P:WordWheel.Game.Rewards.UICurrencyCollect.startPos")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "published parameter names (callers may name them)", Scope = "member", Target = "~M:WordWheel.Game.Rewards.ShowItemsFly.ItemsFly(WordWheel.Platform.Rendering.Sprite,System.Int32,System.Numerics.Vector3,WordWheel.Platform.Core.Transform,System.Action)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "published parameter names (callers may name them)", Scope = "type", Target = "~T:WordWheel.Game.Ads.AdManager")]
