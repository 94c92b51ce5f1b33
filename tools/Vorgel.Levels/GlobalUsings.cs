// Stored state, the shop and the challenge map have namespaces of their own; code written against
// Vorgel.Game.State sees all of them.
global using Vorgel.Game.State.Map;
global using Vorgel.Game.State.Shop;
global using Vorgel.Game.State.Store;
