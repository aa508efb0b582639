using Varnholt.Engine.Core;

namespace Varnholt.Game.Table;

/// <summary>Builds one object tree (a card, a panel) under a parent: what a scene keeps as a template.</summary>
public delegate GameObject ObjectTemplate(Transform parent);
