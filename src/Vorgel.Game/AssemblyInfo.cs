namespace Vorgel.Game;
