namespace Vorgel.Engine;
