namespace Features.Core;

/// <summary>The online match scene's own service. It holds no rules, because the server judges every move.</summary>
public sealed class CoreLogicManager : ILocalAutoStartService;
