-- What each name looks like (its confusable skeleton): a name that looks like a taken one is taken. NULL until
-- the server has computed it for accounts made before this column, and for the rare older pairs that collide.
ALTER TABLE users ADD COLUMN name_look TEXT;

CREATE UNIQUE INDEX users_by_look ON users (name_look);
