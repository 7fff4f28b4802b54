CREATE TABLE IF NOT EXISTS shared_pictures (
  subject TEXT NOT NULL,
  id INTEGER NOT NULL,
  jpeg BLOB NOT NULL,
  PRIMARY KEY (subject, id)
);
